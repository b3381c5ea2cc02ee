/*
 * Checks how the ambulance changes between its ground and flying forms and how its zones hand the
 * level on. Each test starts from a boarded level and acts through keys, a held button or a
 * directly set position, then reads the scene. The forms are separate objects that share one
 * mission: the switch carries the pose over, swaps the control sets and points the minimap at the
 * form in use. The zone tests check that a pick-up or drop takes effect once, however long the
 * vehicle stays.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class VehicleFormTests
{
    /// <summary>
    /// Holds the key for one frame and runs another with it up, so the game sees a full press and
    /// release and a later tap of the same key counts as new.
    /// </summary>
    private static void Tap(GameHost host, Key key)
    {
        host.Input.HeldKeys.Add(key);
        host.Frame();
        host.Input.HeldKeys.Remove(key);
        host.Frame();
    }

    private static Minimap Map(GameManager g) => g.VehicleMinimap.GetComponent<Minimap>()!;

    [Fact]
    public void The_fly_switch_and_back_carry_the_pose_over_and_show_one_form_with_its_controls()
    {
        var host = GameHost.Create();
        var (g, _) = GameplayLevel.Boarded(host);
        var fly = g.flyController;
        var ground = g.Ambulance;
        host.Input.HeldKeys.Add(Key.W);
        // A second of driving takes the ambulance away from its start pose, so the checks after
        // the switch compare against a pose reached in play.
        host.RunSeconds(1f);
        host.Input.HeldKeys.Clear();
        var groundRotation = ground.Transform.Rotation;
        var groundAt = ground.Transform.Position;

        Tap(host, Key.F);
        var flying = fly.MianFlyingAmbulance!;
        Assert.True(flying.ActiveInHierarchy);
        Assert.False(ground.ActiveInHierarchy);
        // FlyingAmbulance holds one model per vehicle. The one at VehicleCount must be shown, and
        // the next check makes sure that it is the only one.
        Assert.True(fly.FlyingAmbulance[g.VehicleCount].ActiveSelf);
        Assert.Single(fly.FlyingAmbulance, m => m.ActiveSelf);
        Assert.All(fly.FlyControls, o => Assert.True(o.ActiveSelf));
        Assert.All(fly.GroundControls, o => Assert.False(o.ActiveSelf));
        Assert.False(fly.FlyButton!.ActiveSelf);
        Assert.True(fly.GroundButton!.ActiveSelf);
        Assert.Same(flying.Transform, Map(g).Target);
        // The tolerance leaves room for movement in the two frames that Tap runs, as the ambulance
        // is still rolling from the drive.
        Assert.True(Vector3.Distance(groundAt, flying.Transform.Position) < 0.6f, "the flying form starts where the ground form was");
        Assert.True(Angles.Between(groundRotation, flying.Transform.Rotation) < 1f);

        host.Input.HeldKeys.Add(Key.Space); // thrust
        host.RunSeconds(2f);
        host.Input.HeldKeys.Clear();
        var flyingAt = flying.Transform.Position;
        // More than 10 units of flight set the two positions clearly apart, so the return check
        // below can tell the flying form's place from the old ground one.
        Assert.True(Vector3.Distance(flyingAt, groundAt) > 10f, "the flying ambulance did not fly");

        Tap(host, Key.G);
        Assert.True(ground.ActiveInHierarchy);
        Assert.False(flying.ActiveInHierarchy);
        Assert.All(fly.FlyingAmbulance, m => Assert.False(m.ActiveSelf));
        Assert.All(fly.GroundControls, o => Assert.True(o.ActiveSelf));
        Assert.All(fly.FlyControls, o => Assert.False(o.ActiveSelf));
        Assert.True(fly.FlyButton.ActiveSelf);
        Assert.False(fly.GroundButton.ActiveSelf);
        Assert.Same(ground.Transform, Map(g).Target);
        // The hidden flying form keeps the pose it had at the switch; the ground form has rolled on one frame since.
        var left = flying.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(left.X, left.Z), new Vector2(ground.Transform.Position.X, ground.Transform.Position.Z)) < 1f,
            $"the ground form comes back where the flying one was: {ground.Transform.Position} against {left}");
        // Position and heading are treated differently on the way back: the place comes from the
        // flying form, but the rotation is the one the ground form had before take-off.
        Assert.True(Angles.Between(groundRotation, ground.Transform.Rotation) < 1f, "the ground form keeps its old heading");
    }

    [Fact]
    public void The_thrust_button_sets_the_flight_speed_while_held_and_hiding_it_releases_it()
    {
        var host = GameHost.Create();
        var (g, _) = GameplayLevel.Boarded(host);
        var fly = g.flyController;
        Tap(host, Key.F);
        var thrust = fly.FlyControls[0].FindChild("Thrust")!;

        host.Hold(thrust);
        host.Frame();
        Assert.True(fly.ismoving);
        // The speed is not ramped up: one frame of holding gives the full flyingspeed, and one
        // frame after release gives 0.
        Assert.Equal(fly.flyingspeed, FlightSystem.instance!.Speed);
        host.Release();
        host.Frame();
        Assert.False(fly.ismoving);
        Assert.Equal(0f, FlightSystem.instance.Speed);

        host.Hold(thrust);
        // The panel disappears while the button is still held. The thrust has to end through the
        // hiding, since Release is called only after the checks.
        fly.FlyControls[0].Hide();
        host.Frame();
        Assert.False(fly.ismoving);
        Assert.Equal(0f, FlightSystem.instance.Speed);
        host.Release();
    }

    /// <summary>
    /// Counts how often its object is shown, so that a panel opened twice is noticed even if it
    /// looks the same at the end.
    /// </summary>
    private sealed class Shown : Component
    {
        public int Count;
        protected override void OnEnabled() => Count++;
    }

    [Fact]
    public void The_pick_up_zone_hands_the_level_over_to_the_robot_exactly_once()
    {
        var host = GameHost.Create();
        var (g, bot) = GameplayLevel.Boarded(host);
        var panel = g.Workingpannel.AddComponent<Shown>();
        // Fetched before the drive, because the zone is destroyed when the ambulance reaches it
        // and could not be found by tag afterwards.
        var zone = SceneObject.FindWithTag(Tags.PickCollider)!;
        bot.DriveToPatient();
        // The extra half second gives a zone that fires repeatedly time to raise the count above
        // 1.
        host.RunSeconds(0.5f);
        Assert.Equal(1, panel.Count);
        Assert.False(zone.IsAlive);
        var car = g.Ambulance;
        Assert.True(car.GetComponent<RigidBody>()!.IsKinematic);
        // Both the body and the controls are stopped: the kinematic body ignores forces, and
        // CanControl cuts off the driver's input.
        Assert.False(car.GetComponent<CarPhysics>()!.CanControl);
        var row = g._ambulanceLevels[g.LevelCount];
        Assert.Equal(row.vehiclePickPoint.Position, car.Transform.Position);
        Assert.True(g.Player.ActiveInHierarchy && g.PlayerCamera.ActiveInHierarchy && g.TouchPad.ActiveInHierarchy);
        Assert.False(g.VehicleCanvas.ActiveSelf || g.VehicleCamera.ActiveSelf || g.VehicleMinimap.ActiveSelf);
        Assert.False(car.GetComponent<AmbulanceController>()!.Arrow!.ActiveSelf);
        // The instruction comes from the first text of this level's row, so the robot part starts
        // at step 0.
        Assert.Equal(row.WorkingText[0], g.InstructionText.Text);
        Assert.False(car.GetChild(13).ActiveSelf, "the robot left the cab");

        // Pressing on: the parked ambulance ignores the driver.
        host.Input.HeldKeys.Add(Key.W);
        host.RunSeconds(1f);
        host.Input.HeldKeys.Clear();
        Assert.Equal(row.vehiclePickPoint.Position, car.Transform.Position);
        Assert.Equal(1, panel.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drop_zone_completes_the_level_once_from_either_ambulance_form(bool flying)
    {
        var host = GameHost.Create();
        var (g, _) = GameplayLevel.Boarded(host);
        var coins = SavedSettings.GetInt(PrefKeys.Coins);
        if (flying) Tap(host, Key.F);
        var form = flying ? g.flyController.MianFlyingAmbulance! : g.Ambulance;
        // Twelve units ahead keeps the form outside the zone when it is created; it enters only
        // when its position is set below.
        var at = form.Transform.Position + form.Transform.Forward * 12f;
        var first = SceneObject.Instantiate(g.HospitalCollide, at, Quaternion.Identity);
        // Gives the new zone a frame of its own before the vehicle is moved into it.
        host.Frame();
        form.Transform.Position = at;
        host.RunFrames(3);
        // The win must come from whichever form is in use, so the same zone and reward checks run
        // for the ground and the flying object.
        Assert.False(first.IsAlive);
        Assert.Equal(coins + Ui_Handler.WinCoins, SavedSettings.GetInt(PrefKeys.Coins));

        // The zone is gone at once: staying on the spot pays nothing more.
        host.RunSeconds(1f);
        Assert.Equal(coins + Ui_Handler.WinCoins, SavedSettings.GetInt(PrefKeys.Coins));
    }
}
