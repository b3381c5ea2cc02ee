using System.Numerics;

namespace Lifeline.Desktop;

/// <summary>Writes a template into a vertex and index buffer at a world matrix, with a colour; the CPU half of batching.</summary>
internal static class MeshBaker
{
    /// <summary>Bakes one template; returns nothing, the caller advances its counts by the template's sizes.</summary>
    public static void Bake(MeshTemplate t, in Matrix4x4 world, uint color, bool unlit, Span<LitVertex> vertices, Span<ushort> indices, int baseVertex)
    {
        var normalMatrix = Matrix4x4.Invert(world, out var inv) ? Matrix4x4.Transpose(inv) : world;
        var positions = t.Positions;
        var normals = t.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            ref var v = ref vertices[i];
            v.Position = Vector3.Transform(positions[i], world);
            if (unlit) v.Normal = Vector3.Zero;
            else
            {
                var n = Vector3.TransformNormal(normals[i], normalMatrix);
                var len = n.Length();
                v.Normal = len > 1e-12f ? n / len : Vector3.UnitY;
            }
            v.Color = color;
        }
        // A mirroring matrix (a negative scale) turns the winding inside out, so swap it back.
        var mirrored = Determinant3(world) < 0f;
        var src = t.Indices;
        for (var i = 0; i < src.Length; i += 3)
        {
            indices[i] = (ushort)(src[i] + baseVertex);
            indices[i + 1] = (ushort)(src[mirrored ? i + 2 : i + 1] + baseVertex);
            indices[i + 2] = (ushort)(src[mirrored ? i + 1 : i + 2] + baseVertex);
        }
    }

    /// <summary>The largest stretch of the matrix along any axis (for bounding spheres).</summary>
    public static float MaxScale(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static float Determinant3(in Matrix4x4 m) =>
        m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31);
}
