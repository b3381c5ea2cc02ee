/*
 * Checks what happens when the robot on foot enters a task marker or a hospital drop zone.
 * AtFirstMarker drives a boarded level to the patient and waits for the first marker, then Put
 * moves the robot directly and runs frames so that the zones can react. The results are read from
 * the scene: player canvas, joystick bindings, task button, robot pose and saved coins.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Vehicles;

public class RobotZoneTests
{
    // The robot on foot at the patient, the task loop at its first marker.
    private static GameManager AtFirstMarker(GameHost host, int slot)
    {
        var (g, bot) = GameplayLevel.Boarded(host, slot);
        bot.DriveToPatient();
        // The marker is not expected right after the drive, so frames run until one with the tag
        // is found, up to the limit of 10.
        Assert.True(host.RunUntil(() => SceneObject.FindWithTag(Tags.WorkingCollider) != null, 10f), "no task marker");
        return g;
    }

    /// <summary>
    /// Writing the position alone triggers nothing; the frames that follow give the zone checks a
    /// chance to see the robot at its new place.
    /// </summary>
    private static void Put(GameHost host, SceneObject robot, Vector3 at, int frames = 3)
    {
        robot.Transform.Position = at;
        host.RunFrames(frames);
    }

    [Fact]
    public void A_task_marker_fires_once_even_when_the_robot_walks_into_it_again()
    {
        var host = GameHost.Create();
        var g = AtFirstMarker(host, 4);
        var marker = SceneObject.FindWithTag(Tags.WorkingCollider)!;
        // Noted before the robot enters the marker, so there is a spot outside it to walk back to.
        var away = g.Player.Transform.Position;
        Put(host, g.Player, marker.Transform.Position);
        Assert.True(marker.GetComponent<WorkingCheck>()!.once);
        Assert.False(marker.GetChild(0).ActiveSelf);
        Assert.False(g.PlayerCanvas.ActiveSelf);
        Assert.False(g.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>()!.BindingsEnabled);
        Assert.True(g.StandtoSitButton.ActiveSelf, "the marker's task button");

        // Taken markers do not fire again: with the controls back, walking out and in again changes nothing.
        g.StandtoSitButton.Hide();
        // The effects of the first entry are undone by hand. A second firing would hide the canvas
        // or show the button again, and the two last asserts would catch it.
        g.PlayerCanvas.Show();
        Put(host, g.Player, away);
        Put(host, g.Player, marker.Transform.Position);
        Assert.True(g.PlayerCanvas.ActiveSelf);
        Assert.False(g.StandtoSitButton.ActiveSelf);
    }

    [Fact]
    public void A_flying_robot_that_takes_a_marker_lands()
    {
        var host = GameHost.Create();
        var g = AtFirstMarker(host, 4);
        var walker = g.Player.GetComponent<Lifeline.Engine.Packages.ThirdPersonController>()!;
        // The robot has to be flying before it reaches the marker, otherwise the landing check
        // would prove nothing.
        walker.ToggleFly();
        Put(host, g.Player, SceneObject.FindWithTag(Tags.WorkingCollider)!.Transform.Position);
        Assert.False(walker.IsFlying);
    }

    [Fact]
    public void The_marker_holds_the_robot_only_while_its_task_is_pending()
    {
        var host = GameHost.Create();
        var g = AtFirstMarker(host, 4);
        var marker = SceneObject.FindWithTag(Tags.WorkingCollider)!;
        // The offset of 0.3 on both axes is about 0.42 from the centre: near enough to fire the
        // marker, yet off the spot, so equal positions prove that the robot was pulled onto it.
        Put(host, g.Player, marker.Transform.Position + new Vector3(0.3f, 0f, 0.3f));
        Assert.Equal(marker.Transform.Position, g.Player.Transform.Position);
        Assert.Equal(marker.Transform.Rotation, g.Player.Transform.Rotation);

        // The controls come back (the next step): the robot can walk off the spot that is still there.
        g.PlayerCanvas.Show();
        var off = marker.Transform.Position + new Vector3(0.5f, 0f, 0f);
        Put(host, g.Player, off);
        // A marker that still held the robot would pull X back by 0.5, far beyond the three
        // decimals compared.
        Assert.Equal(off.X, g.Player.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(15, 3.5f)]
    [InlineData(17, 3.5f)]
    [InlineData(4, 0f)]
    public void An_on_foot_drop_zone_wins_after_three_and_a_half_seconds_in_the_carry_levels_and_at_once_elsewhere(int slot, float delay)
    {
        var host = GameHost.Create();
        var g = AtFirstMarker(host, slot);
        var coins = SavedSettings.GetInt(PrefKeys.Coins);
        // The zone is placed 15 units ahead of the robot, so it is not entered until Put moves the
        // robot there.
        var at = g.Player.Transform.Position + g.Player.Transform.Forward * 15f;
        var zone = SceneObject.Instantiate(g.HospitalCollide, at, Quaternion.Identity);
        host.Frame();
        Put(host, g.Player, at, 2);
        // The zone is gone after two frames even in the carry levels, where the coins are still to
        // come.
        Assert.False(zone.IsAlive);
        if (delay > 0f)
        {
            Assert.False(g.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>()!.BindingsEnabled);
            Assert.False(g.PlayerCanvas.GetChild(3).GetComponent<TouchButton>()!.BindingsEnabled);
            Assert.False(RobotController.instance!.patient[slot].ActiveSelf);
            // With a delay of 3.5 this runs 3.4 seconds, when nothing may be paid yet, and the
            // next 0.2 pass the mark. With a delay of 0 the block is skipped and the coins must be
            // there already.
            host.RunSeconds(delay - 0.1f);
            Assert.Equal(coins, SavedSettings.GetInt(PrefKeys.Coins));
            host.RunSeconds(0.2f);
        }
        Assert.Equal(coins + Ui_Handler.WinCoins, SavedSettings.GetInt(PrefKeys.Coins));
    }
}
