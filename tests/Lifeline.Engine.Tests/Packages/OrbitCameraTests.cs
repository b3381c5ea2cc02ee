/*
 * Checks how an OrbitCamera places itself around a target from its two angles, distance and look
 * height, and how pointer drags change those angles. Scene puts the target away from the origin
 * with distance 4 and look height 1. The tests set angles or pointer input on the host, step a
 * frame and read the camera's transform or angles back.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;

namespace Lifeline.Engine.Tests.Packages;

public class OrbitCameraTests
{
    private static (OrbitCamera Cam, SceneObject Target) Scene(GameHost host)
    {
        OrbitCamera? cam = null;
        SceneObject? target = null;
        host.LoadScene("orbit", () =>
        {
            target = new SceneObject("target");
            target.Transform.Position = new Vector3(10, 0, 5);
            cam = new SceneObject("cam").AddComponent<OrbitCamera>();
            cam.Target = target.Transform;
            cam.Distance = 4f;
            cam.TargetHeight = 1f;
        });
        return (cam!, target!);
    }

    /// <summary>
    /// The offset has length 4 in each row. At horizontal 90 the camera looks along +X and so sits
    /// at x = -4. At vertical -30 it rises by 4 × sin 30° = 2 and stays 4 × cos 30° = 3.4641
    /// behind.
    /// </summary>
    [Theory]
    // horizontal, vertical, expected offset of the camera from the look point
    [InlineData(0f, 0f, 0f, 0f, -4f)]
    [InlineData(90f, 0f, -4f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, 0f, 4f)]
    [InlineData(0f, -30f, 0f, 2f, -3.4641f)]
    public void The_camera_sits_behind_the_look_point_along_its_angles_and_looks_at_it(float h, float v, float x, float y, float z)
    {
        var host = GameHost.Create();
        var (cam, target) = Scene(host);
        cam.HorizontalAngle = h;
        cam.VerticalAngle = v;
        host.Frame();

        // The look point is one unit above the target's origin, matching TargetHeight in Scene.
        var look = target.Transform.Position + Vector3.UnitY;
        var offset = cam.Transform.Position - look;
        Assert.Equal(x, offset.X, 3);
        Assert.Equal(y, offset.Y, 3);
        Assert.Equal(z, offset.Z, 3);
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(-offset)) > 0.9999f);
    }

    [Fact]
    public void A_drag_turns_the_view_and_the_vertical_angle_stays_within_its_limits()
    {
        var host = GameHost.Create();
        var (cam, _) = Scene(host);
        cam.Sensitivity = 10f;
        // The test holds the pointer as well as moving it, since the view is turned by a drag.
        host.Input.PointerHeld = true;
        host.Input.PointerDelta = new Vector2(50f, 0f);
        host.Frame();
        Assert.Equal(50f * Lifeline.Engine.Input.Input.MouseSensitivity * 10f, cam.HorizontalAngle, 3);

        // A negative y movement raises the vertical angle. Forty large steps push it far beyond
        // the limit, and the movement is set anew before each frame.
        for (var i = 0; i < 40; i++)
        {
            host.Input.PointerDelta = new Vector2(0f, -100f);
            host.Frame();
        }
        Assert.Equal(cam.MaxVerticalAngle, cam.VerticalAngle);
        // No frame runs before the check, so the limit is already applied when the angle is
        // assigned.
        cam.VerticalAngle = -500f;
        Assert.Equal(cam.MinVerticalAngle, cam.VerticalAngle);
    }

    [Fact]
    public void With_input_off_the_angles_stay_as_set()
    {
        var host = GameHost.Create();
        var (cam, _) = Scene(host);
        cam.InputEnabled = false;
        cam.HorizontalAngle = 83f;
        cam.VerticalAngle = -19f;
        // The same kind of drag turns the view in the test above, so unchanged angles here are due
        // to InputEnabled alone.
        host.Input.PointerHeld = true;
        host.Input.PointerDelta = new Vector2(80f, 40f);
        host.Frame();
        Assert.Equal(83f, cam.HorizontalAngle);
        Assert.Equal(-19f, cam.VerticalAngle);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_where_it_is()
    {
        var host = GameHost.Create();
        var (cam, _) = Scene(host);
        cam.Target = null;
        // Any fixed spot away from the orbit around the old target will do: a camera still
        // following it would leave this position.
        cam.Transform.Position = new Vector3(1, 2, 3);
        host.Frame();
        Assert.Equal(new Vector3(1, 2, 3), cam.Transform.Position);
    }
}
