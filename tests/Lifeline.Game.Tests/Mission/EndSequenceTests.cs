/*
 * Plays the closing scenes of a mission on the simulated clock and checks what is on screen on
 * both sides of each deadline. Two tests enter through Ui_Handler.GameCompleted, which shows
 * City_EndCS and lets its End_Scene run a chain of timed steps; the third shows an End_Last object
 * directly, as used by the on-foot slots. Both routes finish by hiding their own object and
 * opening the complete panel.
 */
using Lifeline.Engine.Hosting;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Mission;

public class EndSequenceTests
{
    [Fact]
    public void The_hospital_sequence_runs_its_steps_and_shows_the_complete_panel_at_33_s()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 4);
        var ui = Ui_Handler.instance;
        host.TraceSteps = true;
        var start = Engine.Core.Time.GameTimeExact;
        ui.GameCompleted();
        // One frame lets the newly shown sequence start and place its actors before they are read.
        host.Frame();
        var end = ui.City_EndCS.GetComponent<End_Scene>()!;

        Assert.True(end.CCTV.ActiveSelf);
        Assert.False(end.WW_Amb.ActiveSelf);
        Assert.Same(g.Ambulance, end.Ambulance);
        Assert.Equal(end.Amb_Pos.Transform.Position, g.Ambulance.Transform.Position);
        Assert.Equal(end.Ro_Pos.Transform.Position, end.Robot.Transform.Position);
        Assert.True(g.Ambulance.GetComponent<Lifeline.Game.Vehicles.AmbulanceController>()!.Patients[4].ActiveSelf);
        // 32.9 s is still short of the last step at 33 s; the further 0.2 s carries the clock to
        // about 33.1 s and past it.
        host.RunSeconds(32.9f);
        Assert.False(ui.Complete_Pannel.ActiveSelf);
        host.RunSeconds(0.2f);
        Assert.True(ui.Complete_Pannel.ActiveSelf);
        Assert.False(ui.City_EndCS.ActiveSelf);

        // Times are taken relative to the GameCompleted call and rounded to a tenth, which absorbs
        // the part of a frame by which a step runs late.
        var times = host.Trace.Where(t => t.Component == nameof(End_Scene)).Select(t => (t.Step, Math.Round(t.GameTime - start, 1))).ToArray();
        Assert.Equal(
            [("DrC1", 3.0), ("DrC2", 5.0), ("Tly", 9.0), ("Telk", 12.0), ("Cammmm", 16.0), ("AmC", 21.0), ("Dancccc", 23.0), ("Endd", 33.0)],
            times);
        Assert.True(end.Firework.ActiveSelf && end.Dance.ActiveSelf && end.Audio.ActiveSelf);
        Assert.False(end.Robot.ActiveSelf);
        Assert.False(g.Ambulance.GetComponent<Lifeline.Game.Vehicles.AmbulanceController>()!.Patients[4].ActiveSelf);
    }

    /// <summary>
    /// Whichever vehicle reached the hospital, the sequence is staged with g.Ambulance. The swap of
    /// Hide and Show sets up an arrival by air, which the sequence must undo before moving the
    /// ground vehicle to its mark.
    /// </summary>
    [Fact]
    public void The_sequence_plays_with_the_ground_ambulance_when_the_flying_one_arrived()
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, 7);
        var flying = g.flyController.MianFlyingAmbulance!;
        g.Ambulance.Hide();
        flying.Show();
        Ui_Handler.instance.GameCompleted();
        host.Frame();
        var end = Ui_Handler.instance.City_EndCS.GetComponent<End_Scene>()!;
        Assert.True(g.Ambulance.ActiveSelf);
        Assert.False(flying.ActiveSelf);
        Assert.Equal(end.Amb_Pos.Transform.Position, g.Ambulance.Transform.Position);
        host.RunSeconds(33.1f);
        Assert.True(Ui_Handler.instance.Complete_Pannel.ActiveSelf);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(17)]
    public void The_on_foot_finale_shows_the_complete_panel_12_s_after_it_is_shown(int slot)
    {
        var host = GameHost.Create();
        var g = MissionScene.AtPatient(host, slot);
        var finale = g._ambulanceLevels[slot].Objects[0];
        var last = finale.GetComponent<End_Last>()!;
        finale.Show();
        host.Frame();
        Assert.Equal(last.Ro_Pos.Transform.Position, last.Robot.Transform.Position);
        host.RunSeconds(2.05f);
        Assert.False(last.Robot.ActiveSelf);
        Assert.True(last.Dance.ActiveSelf && last.Firework.ActiveSelf && last.Audio.ActiveSelf);
        // This brings the total to 11.95 s plus one frame, just under the 12 s limit; the next 0.1
        // s crosses it.
        host.RunSeconds(9.9f);
        Assert.False(Ui_Handler.instance.Complete_Pannel.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(Ui_Handler.instance.Complete_Pannel.ActiveSelf);
        Assert.False(finale.ActiveSelf);
    }
}
