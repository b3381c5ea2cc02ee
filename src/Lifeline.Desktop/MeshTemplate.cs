using System.Numerics;

namespace Lifeline.Desktop;

/// <summary>
/// The geometry of one primitive in its unit box (centre at the origin, extent 1 on each axis): positions,
/// normals and triangles. Triangles are wound so that, in the engine's left-handed space, their front side is
/// the side their normals point to (which the GPU sees as counter-clockwise on screen).
/// </summary>
internal sealed class MeshTemplate
{
    public MeshTemplate(Vector3[] positions, Vector3[] normals, ushort[] indices)
    {
        Positions = positions;
        Normals = normals;
        Indices = indices;
        var r = 0f;
        foreach (var p in positions) r = MathF.Max(r, p.Length());
        Radius = r;
    }

    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public ushort[] Indices { get; }

    /// <summary>The radius of the sphere about the origin that holds every vertex.</summary>
    public float Radius { get; }

    public int VertexCount => Positions.Length;
    public int IndexCount => Indices.Length;
}
