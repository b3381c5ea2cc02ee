/*
 * Tests the work a player does at the patient by holding or pressing a button: heart massage,
 * spraying a fire and setting out cones. MissionScene.AtPatient puts the game at that point, and
 * each test then sets the state earlier steps would have left, such as the tool number in
 * InstrumentCount and a hidden Workingpannel. Holds advance with game time and fill ParkingImage;
 * finishing one brings Workingpannel back, which is why the tests hide it first.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Mission;

public class HoldToFillTests
{
    /// <summary>
    /// Progress belongs to a single hold. Letting go at 9.9 s empties the ring, switches CheckUp
    /// from 2 to 3 and leaves the button up for another try.
    /// </summary>
    [Fact]
    public void Heart_massage_needs_10_s_of_one_hold_and_a_release_at_9_9_s_starts_over()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 1);
        g.Workingpannel.Hide();
        g.PumpHeartButton.Show();
        var robot = GameManager.AnimatorOf(g.Player);

        host.Hold(g.PumpHeartButton);
        Assert.Equal(2, robot.GetInteger("CheckUp"));
        host.RunSeconds(9.9f);
        host.Release();
        host.Frame();
        Assert.Equal(0f, g.ParkingImage.FillAmount);
        Assert.Equal(3, robot.GetInteger("CheckUp"));
        Assert.True(g.PumpHeartButton.ActiveSelf);
        Assert.False(g.Workingpannel.ActiveSelf);

        // If the first 9.9 s had been kept, this hold would finish after 0.1 s. The panel still
        // being hidden after another 9.9 s proves the restart, and the last 0.2 s takes the hold
        // to 10.1 s.
        host.Hold(g.PumpHeartButton);
        host.RunSeconds(9.9f);
        Assert.True(g.ParkingImage.FillAmount > 0.95f);
        Assert.False(g.Workingpannel.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.False(g.PumpHeartButton.ActiveSelf);
        Assert.True(g.Workingpannel.ActiveSelf);
        Assert.False(g.PumpHeart);
        Assert.Equal(0f, g.ParkingImage.FillAmount);
        host.Release();
    }

    /// <summary>
    /// The fire dies down in stages during one hold. The checks fall at 1.0, 3.3, 4.5 and 10.2 s:
    /// the robot has turned, the particle limit is 1 with lifetime 1.4, the lifetime is 0.3, and
    /// the fire is gone.
    /// </summary>
    [Fact]
    public void Spraying_for_10_s_puts_out_the_fire_and_sweeps_the_robot()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 5);
        g.Workingpannel.Hide();
        // The tool number and the shown instrument must agree, since the spray effect is the first
        // child of Instruments[2].
        g.InstrumentCount = 2;
        RobotController.instance!.Instruments[2].Show();
        g.SprayingButton.Show();
        var fire = g._ambulanceLevels[5].Objects[0];
        var startYaw = g.Player.Transform.EulerAngles.Y;

        host.Hold(g.SprayingButton);
        Assert.True(g.ParkingImage.Object.ActiveInHierarchy);
        host.RunSeconds(1.0f);
        Assert.True(RobotController.instance.Instruments[2].GetChild(0).ActiveSelf);
        // The swing is measured from the yaw before the hold, as a signed difference, so it does
        // not depend on which way the robot faced.
        Assert.InRange(Angles.Delta(startYaw, g.Player.Transform.EulerAngles.Y), -35f, -20f);
        host.RunSeconds(2.3f);
        Assert.Equal(1, fire.GetComponent<Particles>()!.MaxParticles);
        Assert.Equal(1.4f, fire.GetComponent<Particles>()!.StartLifetime);
        host.RunSeconds(1.2f);
        Assert.Equal(0.3f, fire.GetComponent<Particles>()!.StartLifetime);
        host.RunSeconds(5.7f);
        Assert.False(fire.ActiveSelf);
        Assert.Equal(1, g.FireCount);
        Assert.False(g.SprayingButton.ActiveSelf);
        Assert.True(g.Workingpannel.ActiveSelf);
        Assert.False(g.ParkingImage.Object.ActiveSelf);
        Assert.False(RobotController.instance.Instruments[2].GetChild(0).ActiveSelf);
        Assert.False(GameManager.AnimatorOf(g.Player).GetBool("Spraying"));
        host.Release();
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Slot 2 has two fires, put out by two separate holds, with FireCount counting those finished.
    /// The first vanishes at the end with its particle limit untouched; the second loses its first
    /// child and drops to 50 by 2.6 s, to 1 by 3.8 s, and is gone by 10.2 s.
    /// </summary>
    [Fact]
    public void In_slot_2_the_second_fire_fades_and_the_first_does_not()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 2);
        g.Workingpannel.Hide();
        g.InstrumentCount = 2;
        var row = g._ambulanceLevels[2];
        var firstParticles = row.Objects[0].GetComponent<Particles>()!.MaxParticles;

        g.SprayingFun();
        host.RunSeconds(10.1f);
        // Ends the first hold, so that the next SprayingFun starts afresh on the second fire.
        g.SprayingFalse();
        Assert.False(row.Objects[0].ActiveSelf);
        Assert.True(row.Objects[1].ActiveSelf);
        Assert.Equal(firstParticles, row.Objects[0].GetComponent<Particles>()!.MaxParticles);

        g.SprayingFun();
        host.RunSeconds(2.6f);
        Assert.False(row.Objects[1].GetChild(0).ActiveSelf);
        Assert.Equal(50, row.Objects[1].GetComponent<Particles>()!.MaxParticles);
        host.RunSeconds(1.2f);
        Assert.Equal(1, row.Objects[1].GetComponent<Particles>()!.MaxParticles);
        host.RunSeconds(6.4f);
        Assert.False(row.Objects[1].ActiveSelf);
        Assert.Equal(2, g.FireCount);
    }

    /// <summary>
    /// VlcZone puts one zone at the first point, and each press leaves a cone and moves that same
    /// zone to the next point. With three points, presses one and two move it to the second and
    /// third, and press three removes it and brings back the panel.
    /// </summary>
    [Fact]
    public void Each_prop_press_places_a_cone_and_moves_the_zone_on_until_the_last()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 9);
        g.Workingpannel.Hide();
        g.InstrumentCount = 3;
        g.VlcZone();
        var row = g._ambulanceLevels[9];
        var zone = SceneObject.FindWithTag(Lifeline.Game.Common.Tags.VlcCollider)!;
        Assert.Equal(row.PatientVlc[0].Transform.Position, zone.Transform.Position);
        for (var i = 0; i < row.PatientVlc.Count; i++)
        {
            // A press hides the button, so it has to be shown again for each round.
            g.VlcButton.Show();
            host.Click(g.VlcButton);
            Assert.False(g.VlcButton.ActiveSelf);
            if (i + 1 < row.PatientVlc.Count) Assert.Equal(row.PatientVlc[i + 1].Transform.Position, zone.Transform.Position);
        }
        host.Frame();
        Assert.False(zone.IsAlive);
        // Cones are counted by the name a spawned copy carries, so renaming the prefab breaks this
        // check.
        Assert.Equal(row.PatientVlc.Count, host.AllObjects().Count(o => o.Name == "TrafficCone(Clone)"));
        Assert.True(g.Workingpannel.ActiveSelf);
    }
}
