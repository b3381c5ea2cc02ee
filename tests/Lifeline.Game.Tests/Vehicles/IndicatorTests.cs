/*
 * Checks what an aircraft's heads-up display draws by recording its GUI calls instead of looking
 * at pixels. Scene builds the aircraft, its two cockpit cameras and a chase camera. The tests then
 * switch cameras, place tagged targets or change the mode, and Draw runs a game frame followed by
 * a GUI pass. The textures differ in name and size, so a recorded call's text and rectangle tell
 * which one was drawn and where.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class IndicatorTests
{
    /// <summary>
    /// The odd sizes make the halves round down, 101 to 50 and 61 to 30, and the expected crosshair
    /// origins depend on that.
    /// </summary>
    private static readonly HudTexture Outside = new("cross", 101, 61);
    private static readonly HudTexture Inside = new("cross_in", 40, 40);
    private static readonly HudTexture Lock = new("lock", 32, 32);

    private sealed class Rig
    {
        public Indicator Display = null!;
        public Camera Chase = null!;
        public Camera Primary = null!;
        public Camera Other = null!;
    }

    // An aircraft at the origin facing +z with two cockpit cameras, and a chase camera behind it.
    private static Rig Scene(GameHost host)
    {
        var rig = new Rig();
        host.LoadScene("hud", () =>
        {
            rig.Chase = new SceneObject("chase").AddComponent<Camera>();
            rig.Chase.Transform.Position = new Vector3(0, 0, -5);
            var plane = new SceneObject("plane");
            // Created before the tail camera because the first test expects the display to list
            // its cameras in this order.
            rig.Primary = new SceneObject("cockpit", plane).AddComponent<Camera>();
            rig.Other = new SceneObject("tail", plane).AddComponent<Camera>();
            rig.Display = plane.AddComponent<Indicator>();
            rig.Display.Crosshair = Outside;
            rig.Display.Crosshair_in = Inside;
            rig.Display.CrosshairOffset = new Vector2(3, 4);
            rig.Display.CrosshairOffset_in = new Vector2(-7, 9);
            rig.Display.TargetTag = new[] { "Enemy" };
            rig.Display.NavTexture = new HudTexture?[] { Lock };
            rig.Display.DistanceSee = 100f;
        });
        return rig;
    }

    private static List<GuiCall> Draw(GameHost host)
    {
        // The frame must come before the GUI pass: it lets the display choose its mode from the
        // cameras that are on.
        host.Frame();
        var gui = new RecordingGui();
        host.RunGui(gui);
        return gui.Calls.ToList();
    }

    /// <summary>
    /// The tag has to match the TargetTag entry set in Scene, or the display has no target to mark.
    /// </summary>
    private static void Enemy(Vector3 at) => new SceneObject("enemy") { Tag = "Enemy" }.Transform.Position = at;

    [Fact]
    public void Its_own_cameras_become_the_cockpit_cameras_when_none_are_given()
    {
        var host = GameHost.Create();
        var rig = Scene(host);
        Assert.Equal(new[] { rig.Primary, rig.Other }, rig.Display.CockpitCamera);
    }

    [Theory]
    // which cameras are on, expected crosshair, expected rectangle origin on a 1080 x 720 screen
    [InlineData(false, false, "cross", 493f, 334f)]   // 3 + 540 - 50, 4 + 360 - 30
    [InlineData(true, false, "cross_in", 513f, 349f)]  // -7 + 540 - 20, 9 + 360 - 20
    [InlineData(false, true, "cross", 493f, 334f)]     // a cockpit camera that is not the primary one
    public void The_crosshair_follows_the_primary_cockpit_camera(bool primaryOn, bool otherOn, string name, float x, float y)
    {
        var host = GameHost.Create();
        // Half of this width is the 540 in the expected origins; the marker test leaves the width
        // alone and so expects a centre of 640.
        Screen.Width = 1080;
        var rig = Scene(host);
        rig.Primary.Enabled = primaryOn;
        rig.Other.Enabled = otherOn;
        var call = Assert.Single(Draw(host));
        Assert.Equal(name, call.Text);
        Assert.Equal(new Rect(x, y, name == "cross" ? 101 : 40, name == "cross" ? 61 : 40), call.Rect);
        Assert.Equal(0.7f, call.Color.A, 5);
        // With only the tail camera on the mode is still Third, so being inside the cockpit
        // depends on the first camera alone.
        Assert.Equal(primaryOn ? NavMode.Cockpit : NavMode.Third, rig.Display.Mode);
    }

    [Theory]
    // angle off the nose, distance, marker drawn
    [InlineData(45f, 50f, true)]
    [InlineData(50f, 50f, false)]
    [InlineData(0f, 99.9f, true)]
    [InlineData(0f, 100f, false)]
    public void Lock_on_markers_need_the_target_ahead_and_within_sight(float degrees, float distance, bool drawn)
    {
        var host = GameHost.Create();
        var rig = Scene(host);
        rig.Primary.Enabled = rig.Other.Enabled = false;
        // At 45 degrees the cosine to the nose is about 0.707 and at 50 about 0.643, so the angle
        // limit lies between them. The distance limit itself is excluded: 99.9 draws a marker and
        // 100, the value of DistanceSee, does not.
        var dir = Vector3.Transform(Vector3.UnitZ, Angles.Euler(0f, degrees, 0f));
        // Seen from the chase camera as well: it stands right behind the aircraft looking the same way.
        rig.Chase.Transform.Position = dir * -0.01f;
        // Turning the chase camera with the target keeps it in the middle of the view, so only the
        // aircraft's own angle and distance limits decide the result.
        rig.Chase.Transform.Rotation = Angles.Euler(0f, degrees, 0f);
        Enemy(dir * distance);
        var markers = Draw(host).Where(c => c.Text == "lock").ToList();
        Assert.Equal(drawn ? 1 : 0, markers.Count);
    }

    [Fact]
    public void A_marker_is_centred_on_the_target_as_the_rendering_camera_sees_it()
    {
        var host = GameHost.Create();
        var rig = Scene(host);
        rig.Primary.Enabled = rig.Other.Enabled = false;
        Enemy(new Vector3(0, 0, 50));
        // The filter is needed because the crosshair is recorded in the same pass.
        var marker = Assert.Single(Draw(host), c => c.Text == "lock");
        Assert.Equal(new Rect(640f - 16f, 360f - 16f, 32f, 32f), marker.Rect);
    }

    [Fact]
    public void A_target_the_rendering_camera_looks_away_from_gets_no_marker()
    {
        var host = GameHost.Create();
        var rig = Scene(host);
        rig.Primary.Enabled = rig.Other.Enabled = false;
        // The target stays 50 units ahead of the aircraft and within its sight; only the rendering
        // camera has turned, to face along x.
        rig.Chase.Transform.Rotation = Angles.Euler(0f, 90f, 0f);
        Enemy(new Vector3(0, 0, 50));
        Assert.DoesNotContain(Draw(host), c => c.Text == "lock");
    }

    [Fact]
    public void Mode_none_or_show_off_draws_nothing()
    {
        var host = GameHost.Create();
        var rig = Scene(host);
        Enemy(new Vector3(0, 0, 50));
        rig.Display.Show = false;
        Assert.Empty(Draw(host));
        rig.Display.Show = true;
        host.Frame();
        // Set after the frame, and followed by a bare GUI pass instead of Draw, because another
        // frame would choose the mode from the cameras again and undo it.
        rig.Display.Mode = NavMode.None;
        var gui = new RecordingGui();
        host.RunGui(gui);
        Assert.Empty(gui.Calls);
    }
}
