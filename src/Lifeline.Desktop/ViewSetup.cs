using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop;

/// <summary>The eye of one frame: from the current camera, or a default view over the origin when the scene has none.</summary>
internal readonly record struct ViewSetup(Vector3 Eye, Quaternion Rotation, Matrix4x4 ViewProjection, float Far)
{
    /// <summary>Where the eye stands when no camera is enabled.</summary>
    public static readonly Vector3 DefaultEye = new(0f, 8f, -14f);

    /// <summary>The view of a camera (or the default) for a screen of that aspect.</summary>
    public static ViewSetup From(Camera? camera, float aspect)
    {
        if (camera != null)
        {
            var t = camera.Transform;
            var proj = CameraMath.Projection(camera.FieldOfView, aspect, camera.Near, camera.Far);
            return new ViewSetup(t.Position, t.Rotation, CameraMath.View(t.Position, t.Rotation) * proj, camera.Far);
        }
        var rotation = Angles.LookRotation(new Vector3(0f, 1f, 0f) - DefaultEye);
        var p = CameraMath.Projection(60f, aspect, 0.3f, 1000f);
        return new ViewSetup(DefaultEye, rotation, CameraMath.View(DefaultEye, rotation) * p, 1000f);
    }

    /// <summary>The view volume for culling.</summary>
    public Frustum Frustum => new(ViewProjection);
}
