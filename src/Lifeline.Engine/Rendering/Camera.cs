using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>
/// A perspective eye at its object's transform, looking along the object's forward axis. The enabled camera
/// with the highest depth on an active object draws the world.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = new();

    static Camera() => ProcessState.Register(Live.Clear);

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Draw priority: of the enabled cameras, the one with the highest depth draws the world.</summary>
    public float Depth { get; set; }

    /// <summary>The camera that draws the world: the highest depth among the enabled ones on active objects (ties: the last enabled).</summary>
    public static Camera? Current
    {
        get
        {
            Camera? best = null;
            foreach (var c in Live)
                if (c.IsAlive && (best == null || c.Depth >= best.Depth))
                    best = c;
            return best;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>The matrix from the world into this camera's view space.</summary>
    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>The projection for the current screen.</summary>
    public Matrix4x4 ProjectionMatrix => CameraMath.Projection(FieldOfView, Aspect, Near, Far);

    /// <summary>A world point in window pixels (origin top left) with its depth along the view in z (negative: behind).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        var f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var depth = MathF.Abs(v.Z) > 1e-6f ? v.Z : 1e-6f;
        var ndcX = v.X * f / Aspect / depth;
        var ndcY = v.Y * f / depth;
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (1f - ndcY) * 0.5f * Screen.Height, v.Z);
    }

    /// <summary>The ray from the camera through a point in window pixels (origin top left).</summary>
    public ViewRay ScreenToRay(Vector2 screen)
    {
        var f = 1f / MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var ndcX = screen.X / MathF.Max(1, Screen.Width) * 2f - 1f;
        var ndcY = 1f - screen.Y / MathF.Max(1, Screen.Height) * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * Aspect / f, ndcY / f, 1f));
        return new ViewRay(Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    protected override void OnEnabled()
    {
        // Re-enabling moves a camera to the end, so the last one enabled wins a tie.
        Live.Remove(this);
        Live.Add(this);
    }

    protected override void OnDisabled() => Live.Remove(this);
}
