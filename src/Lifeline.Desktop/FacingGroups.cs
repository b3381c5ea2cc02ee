using System.Numerics;

namespace Lifeline.Desktop;

/// <summary>
/// Reorders a baked mesh into groups by the way its triangles face: one group for each of the six axis
/// directions (faces whose normal lies exactly along it) and one for the rest. A group along an axis can be
/// skipped whole when the eye is behind every face in it, which for a city of boxes is about half of them.
/// Each group's vertices are made contiguous too (copied where groups share one), because the GPU driver
/// shades every vertex between the lowest and highest index a draw call uses.
/// </summary>
internal sealed class FacingGroups
{
    /// <summary>Groups: +x, -x, +y, -y, +z, -z, then every other direction.</summary>
    public const int Count = 7;

    private const float AxisTolerance = 1e-4f;
    private readonly int[] _start = new int[Count];
    private readonly int[] _count = new int[Count];
    private readonly float[] _plane = new float[Count];
    private readonly int[] _firstVertex = new int[Count + 1];
    private byte[] _groupOf = Array.Empty<byte>();
    private ushort[] _scratch = Array.Empty<ushort>();
    private int[] _remap = Array.Empty<int>();

    /// <summary>First index of a group.</summary>
    public int Start(int group) => _start[group];

    /// <summary>Indices in a group.</summary>
    public int IndexCount(int group) => _count[group];

    /// <summary>First vertex of a group (and, at <see cref="Count"/>, the total).</summary>
    public int FirstVertex(int group) => _firstVertex[group];

    /// <summary>True unless every face of the group turns its back to the eye.</summary>
    public bool Faces(int group, Vector3 eye) => group switch
    {
        0 => eye.X > _plane[0],
        1 => eye.X < _plane[1],
        2 => eye.Y > _plane[2],
        3 => eye.Y < _plane[3],
        4 => eye.Z > _plane[4],
        5 => eye.Z < _plane[5],
        _ => true,
    };


    /// <summary>
    /// Arranges baked vertices and indices by group: the indices in place, the vertices into
    /// <paramref name="arranged"/> (grown when needed); returns the arranged vertex count.
    /// </summary>
    public int Arrange(ReadOnlySpan<LitVertex> vertices, Span<ushort> indices, ref LitVertex[] arranged)
    {
        var triangles = indices.Length / 3;
        if (_groupOf.Length < triangles) _groupOf = new byte[Math.Max(triangles, _groupOf.Length * 2)];
        if (_scratch.Length < indices.Length) _scratch = new ushort[Math.Max(indices.Length, _scratch.Length * 2)];
        if (_remap.Length < vertices.Length) _remap = new int[Math.Max(vertices.Length, _remap.Length * 2)];
        Array.Clear(_count);
        for (var g = 0; g < Count; g++) _plane[g] = g % 2 == 0 ? float.MaxValue : float.MinValue;
        for (var t = 0; t < triangles; t++)
        {
            var a = vertices[indices[t * 3]].Position;
            var b = vertices[indices[t * 3 + 1]].Position;
            var c = vertices[indices[t * 3 + 2]].Position;
            // Front faces are wound so that the plain cross product points inward (left-handed space).
            var outward = -Vector3.Cross(b - a, c - a);
            var len = outward.Length();
            var g = len > 1e-12f ? GroupOf(outward / len) : Count - 1;
            _groupOf[t] = (byte)g;
            _count[g] += 3;
            if (g == Count - 1) continue;
            var axis = g / 2;
            var lo = MathF.Min(a[axis], MathF.Min(b[axis], c[axis]));
            var hi = MathF.Max(a[axis], MathF.Max(b[axis], c[axis]));
            // A face looking along +axis is seen only from beyond its lowest point, one along -axis from below its highest.
            _plane[g] = g % 2 == 0 ? MathF.Min(_plane[g], lo) : MathF.Max(_plane[g], hi);
        }
        var next = 0;
        for (var g = 0; g < Count; g++)
        {
            _start[g] = next;
            next += _count[g];
        }

        // Copy each group's triangles and the vertices they use, group after group.
        if (arranged.Length < vertices.Length) arranged = new LitVertex[vertices.Length];
        var written = 0;
        var at = 0;
        for (var g = 0; g < Count; g++)
        {
            _firstVertex[g] = written;
            if (_count[g] == 0) continue;
            _remap.AsSpan(0, vertices.Length).Fill(-1);
            for (var t = 0; t < triangles; t++)
            {
                if (_groupOf[t] != g) continue;
                for (var k = 0; k < 3; k++)
                {
                    var old = indices[t * 3 + k];
                    var now = _remap[old];
                    if (now < 0)
                    {
                        if (written >= ushort.MaxValue) return Unsorted(vertices, indices, ref arranged);
                        if (written == arranged.Length) Array.Resize(ref arranged, Math.Min(ushort.MaxValue, arranged.Length * 2));
                        arranged[written] = vertices[old];
                        _remap[old] = now = written++;
                    }
                    _scratch[at++] = (ushort)now;
                }
            }
        }
        _firstVertex[Count] = written;
        _scratch.AsSpan(0, indices.Length).CopyTo(indices);
        return written;
    }

    /// <summary>Keeps the order and puts everything in the last group (when copies would overflow 16-bit indices).</summary>
    private int Unsorted(ReadOnlySpan<LitVertex> vertices, Span<ushort> indices, ref LitVertex[] arranged)
    {
        // The indices have not been touched yet: the copies went to the scratch buffer.
        if (arranged.Length < vertices.Length) arranged = new LitVertex[vertices.Length];
        vertices.CopyTo(arranged);
        Array.Clear(_count);
        Array.Clear(_start);
        Array.Clear(_firstVertex);
        _count[Count - 1] = indices.Length;
        _firstVertex[Count] = vertices.Length;
        return vertices.Length;
    }

    private static int GroupOf(Vector3 n)
    {
        if (MathF.Abs(MathF.Abs(n.X) - 1f) < AxisTolerance) return n.X > 0 ? 0 : 1;
        if (MathF.Abs(MathF.Abs(n.Y) - 1f) < AxisTolerance) return n.Y > 0 ? 2 : 3;
        if (MathF.Abs(MathF.Abs(n.Z) - 1f) < AxisTolerance) return n.Z > 0 ? 4 : 5;
        return 6;
    }
}
