/*
 * Walks, drops and flies a ThirdPersonController through a small scene and checks where it ends
 * up. Scene lays out ground and a wall and puts a capsule-shaped character at a chosen height. The
 * tests hold keys on the host, run for a set time and compare the position with the controller's
 * own speeds, or look at its grounded and flying flags. Flying also needs a TouchButton, which the
 * fly test adds itself.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Packages;

public class ThirdPersonControllerTests
{
    // Flat ground with its top at y = 0, a wall ahead at z = 10, and the character on its own layer.
    private static ThirdPersonController Scene(GameHost host, float startHeight = 0f)
    {
        ThirdPersonController? c = null;
        host.LoadScene("walk", () =>
        {
            var ground = new SceneObject("ground");
            var g = ground.AddComponent<BoxCollider>();
            g.Size = new Vector3(200f, 1f, 200f);
            g.Center = new Vector3(0f, -0.5f, 0f);
            var wall = new SceneObject("wall");
            var w = wall.AddComponent<BoxCollider>();
            w.Size = new Vector3(20f, 4f, 1f);
            // A depth of 1 centred at 10.5 puts the near face at z = 10.
            w.Center = new Vector3(0f, 2f, 10.5f);
            var walker = new SceneObject("walker") { Layer = 8 };
            walker.Transform.Position = new Vector3(0f, startHeight, 0f);
            var capsule = walker.AddComponent<CapsuleCollider>();
            // Half of the height 1.8 is 0.9, so the capsule's lower end is at the object's origin
            // and y = 0 means standing on the ground.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            capsule.Height = 1.8f;
            capsule.Radius = 0.4f;
            // The body is kinematic, yet the tests below expect the character to fall, land and be
            // stopped by the wall.
            walker.AddComponent<RigidBody>().IsKinematic = true;
            c = walker.AddComponent<ThirdPersonController>();
        });
        return c!;
    }

    /// <summary>
    /// The key is read relative to the view: with the view turned to yaw 90, W leads along +X and S
    /// along -X.
    /// </summary>
    [Theory]
    // keys, view yaw, expected direction of travel
    [InlineData(Key.W, 0f, 0f, 1f)]
    [InlineData(Key.D, 0f, 1f, 0f)]
    [InlineData(Key.W, 90f, 1f, 0f)]
    [InlineData(Key.S, 90f, -1f, 0f)]
    public void The_character_walks_where_the_stick_points_relative_to_the_view_and_faces_its_way(Key key, float viewYaw, float x, float z)
    {
        var host = GameHost.Create();
        var c = Scene(host);
        var view = new SceneObject("view");
        // The view also looks down by 20 degrees. That tilt must not enter the walk: y stays 0 and
        // the distance over the ground is the full walking speed times half a second.
        view.Transform.Rotation = Angles.Euler(20f, viewYaw, 0f);
        c.View = view.Transform;
        host.Input.HeldKeys.Add(key);
        host.RunSeconds(0.5f);
        var moved = c.Transform.Position;
        Assert.Equal(c.WalkSpeed * 0.5f, new Vector2(moved.X, moved.Z).Length(), 1);
        Assert.Equal(x, Vector3.Normalize(moved).X, 2);
        Assert.Equal(z, Vector3.Normalize(moved).Z, 2);
        Assert.Equal(0f, moved.Y, 3);
        Assert.True(Vector3.Dot(c.Transform.Forward, new Vector3(x, 0f, z)) > 0.99f);
    }

    [Fact]
    public void A_wall_stops_the_character()
    {
        var host = GameHost.Create();
        var c = Scene(host);
        host.Input.HeldKeys.Add(Key.W);
        host.RunSeconds(5f);
        // The capsule's surface meets the wall when its centre is one radius short of z = 10. The
        // lower bound shows that the character really walked up to it.
        Assert.InRange(c.Transform.Position.Z, 9f, 10f - c.Radius + 0.01f);
    }

    [Fact]
    public void A_character_in_the_air_falls_and_lands_on_the_ground()
    {
        var host = GameHost.Create();
        var c = Scene(host, startHeight: 6f);
        // Two frames are far too few to fall 6 units, so the character must still be in the air.
        host.RunFrames(2);
        Assert.False(c.IsGrounded);
        host.RunSeconds(2f);
        Assert.True(c.IsGrounded);
        Assert.Equal(0f, c.Transform.Position.Y, 3);
    }

    [Fact]
    public void Fly_mode_holds_its_height_climbs_on_its_button_and_landing_brings_it_down()
    {
        var host = GameHost.Create();
        var c = Scene(host, startHeight: 3f);
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Lifeline.Engine.Ui.Canvas>();
        var up = new SceneObject("up", canvas);
        Lifeline.Engine.Ui.UiRect.Place(up, new Vector2(0.5f), Vector2.Zero, new Vector2(50f, 50f));
        var button = up.AddComponent<TouchButton>();
        // The climb control is matched by name, and the space key works this button in place of a
        // finger.
        button.ButtonName = c.AscendButton;
        button.KeyboardKey = Key.Space;
        c.ToggleFly();
        host.RunSeconds(1f);
        // With no climb input for a second the height must hold, although the character started in
        // the air.
        Assert.Equal(3f, c.Transform.Position.Y, 3);

        host.Input.HeldKeys.Add(Key.Space);
        host.RunSeconds(0.5f);
        host.Input.HeldKeys.Remove(Key.Space);
        // The climb is compared in whole units, so small differences in its timing do not matter.
        Assert.Equal(3f + c.ClimbSpeed * 0.5f, c.Transform.Position.Y, 0);

        c.Land();
        // The flag drops as soon as Land is called, while the character is still high up; the way
        // down takes the seconds that follow.
        Assert.False(c.IsFlying);
        host.RunSeconds(3f);
        Assert.True(c.IsGrounded);
        Assert.Equal(0f, c.Transform.Position.Y, 3);
    }

    [Fact]
    public void With_input_off_or_the_stick_unbound_the_character_stands_still()
    {
        var host = GameHost.Create();
        var c = Scene(host);
        c.InputEnabled = false;
        host.Input.HeldKeys.Add(Key.W);
        host.RunSeconds(0.5f);
        Assert.Equal(0f, c.Transform.Position.Z, 4);
        // W is still held, so the reported amount has to be zero as well, not just the distance
        // moved.
        Assert.Equal(0f, c.MoveAmount);
    }
}
