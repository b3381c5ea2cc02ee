/*
 * Checks the small helper components around the vehicles and the robot. Most tests build a tiny
 * scene inside LoadScene with just the objects that one component needs, then change its state and
 * read the result. The last two use a boarded gameplay level instead, because they depend on the
 * real ambulance, robot and minimap. Many of these components act when they are enabled or
 * disabled, so the order of hiding, adding, setting fields and showing is part of each setup.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class SupportComponentTests
{
    [Fact]
    public void Placing_components_put_their_object_or_camera_at_their_spot_when_enabled()
    {
        var host = GameHost.Create();
        SceneObject? robot = null, cam = null, spot = null;
        host.LoadScene("spots", () =>
        {
            spot = new SceneObject("spot");
            spot.Transform.Position = new Vector3(4f, 1f, -2f);
            spot.Transform.Rotation = Angles.Euler(0f, 70f, 0f);
            robot = new SceneObject("robot");
            // Hidden before the component is added, so that enabling happens at the later Show and
            // not before roboPos is set.
            robot.Hide();
            robot.AddComponent<SetRoboPos>().roboPos = spot.Transform;
            cam = new SceneObject("cam");
            var holder = new SceneObject("holder");
            // Same order as for the robot: the holder stays hidden until both cam and camPos are
            // assigned, and Show then enables the component with its fields in place.
            holder.Hide();
            var v = holder.AddComponent<VehicleCamPos>();
            v.cam = cam.Transform;
            v.camPos = spot.Transform;
            holder.Show();
        });
        robot!.Show();
        // The robot is moved by a component on itself, the camera by one on another object that
        // refers to it; both must end at the same spot.
        foreach (var o in new[] { robot, cam! })
        {
            Assert.Equal(spot!.Transform.Position, o.Transform.Position);
            Assert.True(Angles.Between(spot.Transform.Rotation, o.Transform.Rotation) < 0.01f);
        }
    }

    [Fact]
    public void A_hidden_car_is_lifted_and_set_upright_facing_forward()
    {
        var host = GameHost.Create();
        SceneObject? car = null;
        host.LoadScene("reset", () =>
        {
            car = new SceneObject("car");
            car.Transform.Position = new Vector3(1f, 2f, 3f);
            car.Transform.Rotation = Angles.Euler(30f, 80f, 160f);
            car.AddComponent<ResetCarPos>();
        });
        car!.Hide();
        // Hiding raises the car by 0.75, from 2 to 2.75, and leaves X and Z alone.
        Assert.Equal(new Vector3(1f, 2.75f, 3f), car.Transform.Position);
        // The whole rotation is dropped, including the yaw of 80, so the car faces along the
        // world's forward axis and not its former heading.
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }

    /// <summary>
    /// Mode 1 takes the yaw of City (40), mode 2 that of Ani (120), and mode 3 leaves the player at
    /// its own 0. The different angles show which source was used.
    /// </summary>
    [Theory]
    [InlineData(1, 40f)]
    [InlineData(2, 120f)]
    [InlineData(3, 0f)]
    public void The_player_takes_the_start_heading_of_the_mode(int mode, float yaw)
    {
        var host = GameHost.Create();
        // The mode is saved before the scene loads, so that it is already there when the component
        // starts.
        SavedSettings.SetInt(PrefKeys.Mode, mode);
        SceneObject? player = null;
        host.LoadScene("start", () =>
        {
            player = new SceneObject("player");
            player.Transform.Position = new Vector3(5f, 0f, 5f);
            var city = new SceneObject("city");
            city.Transform.Rotation = Angles.Euler(0f, 40f, 0f);
            var ani = new SceneObject("ani");
            ani.Transform.Rotation = Angles.Euler(0f, 120f, 0f);
            var r = new SceneObject("rot").AddComponent<Player_Rotetion>();
            r.Player = player;
            r.City = city;
            r.Ani = ani;
        });
        Assert.Equal(yaw, Angles.ToEuler(player!.Transform.Rotation).Y, 2);
        // Only the heading may change; the start position stays as it was set.
        Assert.Equal(new Vector3(5f, 0f, 5f), player.Transform.Position);
    }

    [Fact]
    public void A_shown_tool_turns_the_hand_grip_on_and_its_hiding_turns_it_off()
    {
        var host = GameHost.Create();
        IKHandler? ik = null;
        SceneObject? tool = null;
        host.LoadScene("ik", () =>
        {
            var robot = new SceneObject("robot");
            ik = robot.AddComponent<IKHandler>();
            var hand = new SceneObject("hand", robot);
            // The tool sits two levels below the robot (robot, hand, tool) and gets no reference
            // to the handler, so EnableIK has to find it through the hierarchy.
            tool = new SceneObject("tool", hand);
            tool.AddComponent<EnableIK>();
            // Hidden at the end of the setup, so the scene starts with the grip off and the Show
            // below is a real change.
            tool.Hide();
        });
        Assert.False(ik!.ikActive);
        tool!.Show();
        Assert.True(ik.ikActive);
        tool.Hide();
        Assert.False(ik.ikActive);
    }

    [Fact]
    public void The_hand_grip_places_both_hands_and_letting_go_frees_only_the_right_one()
    {
        var host = GameHost.Create();
        IKHandler? ik = null;
        Animator? animator = null;
        SceneObject? left = null, right = null;
        host.LoadScene("grip", () =>
        {
            var robot = new SceneObject("robot");
            animator = robot.AddComponent<Animator>();
            // Hand goals are handled in the animator's IK pass, so it is switched on before the
            // handler can have an effect.
            animator.IkPass = true;
            left = new SceneObject("left", robot);
            // The two hands differ only in the sign of X, so swapped goals would fail the position
            // checks.
            left.Transform.Position = new Vector3(-1f, 1f, 0.5f);
            right = new SceneObject("right", robot);
            right.Transform.Position = new Vector3(1f, 1f, 0.5f);
            ik = robot.AddComponent<IKHandler>();
            ik.animator = animator;
            ik.leftHand = left.Transform;
            ik.rightHand = right.Transform;
            ik.ikActive = true;
        });
        // Goals and weights are applied while a frame runs, so a frame is needed after the setup
        // and again after ikActive changes.
        host.Frame();
        Assert.Equal(1f, animator!.GetIkPositionWeight(IkGoal.LeftHand));
        Assert.Equal(1f, animator.GetIkRotationWeight(IkGoal.RightHand));
        Assert.Equal(left!.Transform.Position, animator.GetIkPosition(IkGoal.LeftHand));
        Assert.Equal(right!.Transform.Position, animator.GetIkPosition(IkGoal.RightHand));
        ik!.ikActive = false;
        host.Frame();
        Assert.Equal(0f, animator.GetIkPositionWeight(IkGoal.RightHand));
        Assert.Equal(0f, animator.GetIkRotationWeight(IkGoal.RightHand));
        // The left hand's weight is not reset when the grip ends; it keeps the 1 from the earlier
        // frame.
        Assert.Equal(1f, animator.GetIkPositionWeight(IkGoal.LeftHand));
    }

    [Fact]
    public void The_joystick_binding_follows_the_component()
    {
        var host = GameHost.Create();
        TouchJoystick? stick = null;
        JoystickBindingOnOff? binding = null;
        host.LoadScene("stick", () =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            var o = new SceneObject("stick", canvas);
            UiRect.Place(o, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
            stick = o.AddComponent<TouchJoystick>();
            binding = o.AddComponent<JoystickBindingOnOff>();
        });
        // Switching the component itself off and on is enough; no frame has to run before the
        // stick's bindings follow.
        binding!.Enabled = false;
        Assert.False(stick!.BindingsEnabled);
        binding.Enabled = true;
        Assert.True(stick.BindingsEnabled);
    }

    [Fact]
    public void A_guide_arrow_without_a_target_keeps_its_heading_and_raises_nothing()
    {
        var host = GameHost.Create();
        AmbulanceArrow? arrow = null;
        SceneObject? target = null;
        host.LoadScene("arrow", () =>
        {
            arrow = new SceneObject("arrow").AddComponent<AmbulanceArrow>();
            // An odd heading makes any turn visible: an arrow that aimed at a default point would
            // not stay at 33.
            arrow.Transform.Rotation = Angles.Euler(0f, 33f, 0f);
            target = new SceneObject("target");
            target.Transform.Position = new Vector3(10f, 0f, 0f);
        });
        host.RunFrames(3);
        Assert.Equal(33f, Angles.ToEuler(arrow!.Transform.Rotation).Y, 2);
        arrow.target = target!.Transform;
        host.Frame();
        // The target lies at X = 10 and the arrow at the origin; with yaw measured from the Z axis
        // that direction is 90 degrees.
        Assert.Equal(90f, Angles.ToEuler(arrow.Transform.Rotation).Y, 2);
        // The arrow still refers to the destroyed target, so the next frames check that a target
        // lost in play raises no error, just like one that was never set.
        SceneObject.Destroy(target);
        host.RunFrames(3);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_cab_figure_is_hidden_while_the_robot_is_out_and_markers_wait_for_the_minimap()
    {
        var host = GameHost.Create();
        var (g, bot) = GameplayLevel.Boarded(host);
        // The cab figure is found by its child index, so a change in the order of the ambulance's
        // children breaks this lookup.
        var cab = g.Ambulance.GetChild(13);
        Assert.True(cab.ActiveSelf, "the robot sits in the cab while driving");
        var marker = g.Ambulance.GetComponent<MinimapMarker>()!;
        // The marker is checked only after 0.6 seconds, since it comes on once the minimap is up
        // and not at boarding.
        host.RunSeconds(0.6f);
        Assert.True(marker.Enabled, "the ambulance's marker once the minimap is up");
        Assert.Same(g.Ambulance.Transform, g.VehicleMinimap.GetComponent<Minimap>()!.Target);
        bot.DriveToPatient();
        Assert.False(cab.ActiveSelf);
        // The robot is hidden directly, without boarding again, to show that the cab figure
        // follows the robot's visibility alone.
        g.Player.Hide();
        Assert.True(cab.ActiveSelf);
    }

    [Fact]
    public void The_level_end_calls_park_the_ambulance_open_and_close_its_doors_and_take_the_arrows_away()
    {
        var host = GameHost.Create();
        var (g, _) = GameplayLevel.Boarded(host);
        var amb = g.Ambulance.GetComponent<AmbulanceController>()!;
        // Ennnd stops the ambulance: its body becomes kinematic, its arrow is hidden and its doors
        // open. Okkkk below then closes the doors, so the two must be called in this order for the
        // checks to mean anything.
        amb.Ennnd();
        Assert.True(g.Ambulance.GetComponent<RigidBody>()!.IsKinematic);
        Assert.False(amb.Arrow!.ActiveSelf);
        Assert.All(amb.doors, d => Assert.True(d.GetBool("Open")));
        amb.Okkkk();
        Assert.All(amb.doors, d => Assert.False(d.GetBool("Open")));
        var robot = g.Player.GetComponent<RobotController>()!;
        robot.Endedd();
        Assert.False(robot.Arrow!.ActiveSelf);

        // The flying form runs the same calls; it has no doors, which ends nothing.
        g.flyController.MianFlyingAmbulance!.GetComponent<AmbulanceController>()!.Ennnd();
        Assert.Empty(host.Errors);
    }
}
