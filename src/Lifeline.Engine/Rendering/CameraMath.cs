using System.Numerics;

namespace Lifeline.Engine.Rendering;

/// <summary>
/// The view and projection of the engine's left-handed space (x right, y up, z forward) in row-vector form
/// (v * M). The projection maps view depth straight onto clip depth, so +x stays on the right of the screen
/// and no mirror is needed; clip depth runs from -1 at the near plane to 1 at the far plane.
/// </summary>
internal static class CameraMath
{
    /// <summary>The matrix from the world into the space of an eye at a position and rotation.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Quaternion.Normalize(rotation)));

    /// <summary>The perspective projection of a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfView, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfView, 1f, 179f) * MathF.PI / 360f);
        near = MathF.Max(near, 1e-4f);
        far = MathF.Max(far, near * 1.001f);
        aspect = aspect > 1e-6f && float.IsFinite(aspect) ? aspect : 1f;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }
}
