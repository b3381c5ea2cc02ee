using System.Numerics;

namespace Lifeline.Desktop;

/// <summary>The six planes of a view volume, taken from a row-vector view-projection matrix, for culling batches and shapes.</summary>
internal readonly struct Frustum
{
    private readonly Vector4[] _planes;

    public Frustum(in Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes = new[] { c3 + c0, c3 - c0, c3 + c1, c3 - c1, c3 + c2, c3 - c2 };
        for (var i = 0; i < 6; i++)
        {
            var len = new Vector3(_planes[i].X, _planes[i].Y, _planes[i].Z).Length();
            if (len > 1e-12f) _planes[i] /= len;
        }
    }

    /// <summary>A frustum that holds everything.</summary>
    public static Frustum Everything => default;

    /// <summary>False only when the sphere lies wholly outside.</summary>
    public bool Touches(Vector3 centre, float radius)
    {
        if (_planes == null) return true;
        foreach (var p in _planes)
            if (p.X * centre.X + p.Y * centre.Y + p.Z * centre.Z + p.W < -radius) return false;
        return true;
    }

    /// <summary>False only when the box lies wholly outside.</summary>
    public bool Touches(Vector3 min, Vector3 max)
    {
        if (_planes == null) return true;
        foreach (var p in _planes)
        {
            var x = p.X >= 0 ? max.X : min.X;
            var y = p.Y >= 0 ? max.Y : min.Y;
            var z = p.Z >= 0 ? max.Z : min.Z;
            if (p.X * x + p.Y * y + p.Z * z + p.W < 0f) return false;
        }
        return true;
    }
}
