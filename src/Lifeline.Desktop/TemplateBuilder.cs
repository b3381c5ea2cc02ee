using System.Numerics;

namespace Lifeline.Desktop;

/// <summary>Collects vertices and triangles of a template and orients every triangle toward its outward side.</summary>
internal sealed class TemplateBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<ushort> _indices = new();

    public int Count => _positions.Count;

    public int Add(Vector3 position, Vector3 normal)
    {
        _positions.Add(position);
        _normals.Add(normal);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle whose front faces along <paramref name="outward"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        // Left-handed rule: a triangle seen counter-clockwise on screen has its plain cross product pointing
        // away from the viewer, so a front face's cross product points against its outward normal.
        if (Vector3.Dot(cross, outward) > 0f) (b, c) = (c, b);
        if (cross.LengthSquared() < 1e-14f) return;
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds a triangle facing the way its vertex normals point on average.</summary>
    public void Triangle(int a, int b, int c) => Triangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);

    /// <summary>Adds a flat four-cornered face (corners in order around it).</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        var a = Add(p0, normal);
        var b = Add(p1, normal);
        var c = Add(p2, normal);
        var d = Add(p3, normal);
        Triangle(a, b, c, normal);
        Triangle(a, c, d, normal);
    }

    public MeshTemplate Build() => new(_positions.ToArray(), _normals.ToArray(), _indices.ToArray());
}
