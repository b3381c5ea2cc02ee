/*
 * Checks the mapping between world and screen, and the choice of the current camera. Cameras are
 * built inside a scene loaded by a fresh host, because Camera.Current follows the loaded scene.
 * The projection tests fix the conventions other code relies on: the view looks along plus z,
 * screen x grows to the right, screen y grows downwards, and the third result is the depth in
 * front of the camera.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(string name, Vector3 position, Quaternion rotation, float depth = 0f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation;
        var c = o.AddComponent<Camera>();
        c.Depth = depth;
        return c;
    }

    /// <summary>
    /// Height is the sign of the screen y offset, so a point above the centre gives -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0, 0)]
    [InlineData(3f, 0f, 10f, 1, 0)]
    [InlineData(-3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 3f, 10f, 0, -1)]
    [InlineData(0f, -3f, 10f, 0, 1)]
    public void A_camera_looking_along_z_sees_plus_x_on_the_right_and_plus_y_at_the_top(float x, float y, float z, int side, int height)
    {
        var host = GameHost.Create();
        Camera cam = null!;
        host.LoadScene("view", () => cam = MakeCamera("eye", Vector3.Zero, Quaternion.Identity));

        var p = cam.WorldToScreen(new Vector3(x, y, z));

        // Rounding to three decimals before taking the sign keeps float noise around the centre
        // from counting as a side.
        Assert.Equal(side, Math.Sign(MathF.Round(p.X - Screen.Width / 2f, 3)));
        Assert.Equal(height, Math.Sign(MathF.Round(p.Y - Screen.Height / 2f, 3)));
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void A_camera_turned_by_positive_yaw_looks_along_plus_x_with_minus_z_on_its_right()
    {
        var host = GameHost.Create();
        Camera cam = null!;
        host.LoadScene("view", () => cam = MakeCamera("eye", Vector3.Zero, Angles.Euler(0, 90, 0)));

        var ahead = cam.WorldToScreen(new Vector3(10, 0, 0));
        var toMinusZ = cam.WorldToScreen(new Vector3(10, 0, -3));

        // 640 and 360 are the centre of a 1280 by 720 screen, so a point straight ahead lands in
        // the middle.
        Assert.Equal(640f, ahead.X, 2);
        Assert.Equal(360f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 4);
        Assert.True(toMinusZ.X > 700f, $"x = {toMinusZ.X}");
    }

    [Fact]
    public void The_field_of_view_spans_the_screen_height()
    {
        var host = GameHost.Create();
        Camera cam = null!;
        host.LoadScene("view", () => cam = MakeCamera("eye", Vector3.Zero, Quaternion.Identity));
        // Half of 90 degrees is 45, whose tangent is 1, so at distance 10 the view reaches 10
        // units up and that point lands on screen y 0.
        cam.FieldOfView = 90f;

        // At 90 degrees the top edge of the view is as high as it is far.
        var top = cam.WorldToScreen(new Vector3(0, 10, 10));

        Assert.Equal(0f, top.Y, 2);
        Assert.True(cam.WorldToScreen(new Vector3(0, 0, -5)).Z < 0f, "a point behind the camera has negative depth");
    }

    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(0f, 0f)]
    [InlineData(1279f, 719f)]
    [InlineData(200f, 650f)]
    public void A_screen_ray_passes_through_the_world_points_that_project_onto_that_pixel(float sx, float sy)
    {
        var host = GameHost.Create();
        Camera cam = null!;
        // An offset position with both pitch and yaw would expose a wrong rotation order or a
        // forgotten translation, which a camera at the origin would hide.
        host.LoadScene("view", () => cam = MakeCamera("eye", new Vector3(2, 5, -8), Angles.Euler(20, 30, 0)));

        var ray = cam.ScreenToRay(new Vector2(sx, sy));
        // Projecting a point 25 units along the ray must return the starting pixel. One decimal of
        // tolerance absorbs rounding in the two opposite conversions.
        var back = cam.WorldToScreen(ray.GetPoint(25f));

        Assert.Equal(new Vector3(2, 5, -8), ray.Origin);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        Assert.Equal(sx, back.X, 1);
        Assert.Equal(sy, back.Y, 1);
    }

    [Fact]
    public void The_current_camera_is_the_enabled_one_with_the_highest_depth_and_the_last_enabled_wins_a_tie()
    {
        var host = GameHost.Create();
        Camera low = null!, high = null!, tie = null!;
        host.LoadScene("cams", () =>
        {
            low = MakeCamera("low", Vector3.Zero, Quaternion.Identity, 0);
            high = MakeCamera("high", Vector3.Zero, Quaternion.Identity, 5);
            tie = MakeCamera("tie", Vector3.Zero, Quaternion.Identity, 5);
        });

        // Both have depth 5, and `tie` was enabled after `high`.
        Assert.Same(tie, Camera.Current);
        // Turning `high` off and on makes it the last one enabled, so it now wins the tie.
        high.Enabled = false;
        high.Enabled = true;
        Assert.Same(high, Camera.Current);
        // Hiding the object takes its camera out of the choice although the component's own
        // Enabled is not touched.
        high.Object.Hide();
        Assert.Same(tie, Camera.Current);
        tie.Enabled = false;
        Assert.Same(low, Camera.Current);
        // The assertion follows with no frame in between, so destruction must remove the camera
        // from the choice at once.
        SceneObject.Destroy(low.Object);
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void Loading_another_scene_forgets_the_cameras_of_the_old_one()
    {
        var host = GameHost.Create();
        host.LoadScene("first", () => MakeCamera("eye", Vector3.Zero, Quaternion.Identity));
        Assert.NotNull(Camera.Current);

        // The second scene has no camera, so a leftover from the first would show up here.
        host.LoadScene("second", () => { });

        Assert.Null(Camera.Current);
    }
}
