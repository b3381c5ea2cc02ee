/*
 * Runs single incidents in the small fixture scene and checks how their last steps, from the
 * doctor and the ringing phone to the call button, behave when something interrupts them. Most
 * tests create a host, load a slot through IncidentFixture, advance game time with RunTo and then
 * skip, press or simply wait. Expected times come from the timeline rows of IncidentTimelineTests.
 * Step tracing has to be switched on before loading wherever a test counts steps. The last test
 * builds the incident without the fixture, so no mission controller is there.
 */
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Game.Common;
using Lifeline.Engine.Ui;
using Lifeline.Game.Incidents;
using Lifeline.Game.Scenes;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>The call tails of the incidents: skipping, the call ring, broken scene data and replays.</summary>
public class IncidentCallTailTests
{
    private static IncidentTimelineTests.Timeline Of(string name) => IncidentTimelineTests.ByName(name);

    /// <summary>
    /// Searches the cut scene again at each call and finds the doctor while he is still hidden,
    /// which the checks before his entrance rely on.
    /// </summary>
    private static SceneObject Doctor(IncidentFixture f) => f.CutScene.FindChild("DoctorMan")!;

    /// <summary>
    /// The skip times fall both early in the incident and close to the button. The tyre blast shows
    /// its button at 46 s, so 45.9 leaves the last step barely any time to be cancelled.
    /// </summary>
    [Theory]
    [InlineData("Zebra", 5.0)]
    [InlineData("Zebra", 26.0)]
    [InlineData("TruckBlast", 10.0)]
    [InlineData("TruckBlast", 30.0)]
    [InlineData("TruckBlast", 45.9)]
    public void Skip_before_the_call_button_cancels_the_tail_for_good(string name, double skipAt)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        var timeline = Of(name);
        var f = IncidentFixture.Load(host, timeline.Slot);
        f.RunTo(skipAt);
        var stepsBefore = host.Trace.Count(t => t.Component == timeline.Scene);
        // Single makes the test fail if the timeline has no OnDoctor row or more than one. The
        // result decides whether the doctor's own flag should still be set after the skip.
        var doctorCame = skipAt > timeline.Rows.Single(r => r.Step == "OnDoctor").At;
        f.Skip();
        var rang = false;
        // The wait is measured in real time because incidents change the time scale. A hundred
        // seconds is far longer than either incident needs to reach its button.
        var end = Time.RealTimeExact + 100;
        while (Time.RealTimeExact < end)
        {
            host.Frame();
            // The ring starts together with the doctor, so its sound counts against the skip only
            // if he had not yet come.
            rang |= f.RingSource!.IsPlaying && !doctorCame;
        }

        Assert.False(rang);
        // An unchanged count shows that no further step of the incident ran during the whole wait.
        Assert.Equal(stepsBefore, host.Trace.Count(t => t.Component == timeline.Scene));
        Assert.False(f.CallButton.ActiveInHierarchy);
        // The check before this one would also pass if just a parent were hidden. This one shows
        // that the button itself was not switched on.
        Assert.False(f.CallButton.ActiveSelf);
        // ActiveSelf ignores parents, so a doctor who had already come still reports true although
        // the cut scene around him is hidden.
        Assert.Equal(doctorCame, Doctor(f).ActiveSelf);
        Assert.False(f.CutScene.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, f.MissionStarts.Shown);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_tyre_blast_hides_its_loose_tyre_passenger_and_call_holder_at_mission_start()
    {
        // At 30 s the tyre has come off (25 s) and the passenger has been thrown out (29 s), so
        // both are loose objects.
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4);
        f.RunTo(30);
        var tyre = f.Actor("TyreRL");
        var passenger = f.Actor("Passenger");
        // Without a parent they are not hidden along with the cut scene, so mission start has to
        // switch each of them off itself.
        Assert.Null(tyre.Parent);
        Assert.Null(passenger.Parent);
        Assert.True(tyre.ActiveInHierarchy && passenger.ActiveInHierarchy);
        f.Skip();
        Assert.False(tyre.ActiveSelf);
        Assert.False(passenger.ActiveSelf);
        // The button sits in a holder of its own below the interface. Hiding that holder takes the
        // button away while the Hud stays on, which the next two checks confirm.
        Assert.False(f.CallButton.Parent!.ActiveSelf);
        Assert.NotSame(f.Hud, f.CallButton.Parent);
        Assert.True(f.Hud.ActiveSelf);
    }

    [Theory]
    [InlineData("Zebra", RingKind.Missing)]
    [InlineData("Zebra", RingKind.WithoutAudio)]
    [InlineData("TruckBlast", RingKind.Missing)]
    [InlineData("TruckBlast", RingKind.WithoutAudio)]
    public void Without_a_working_call_ring_the_doctor_and_the_button_still_come_on_time_and_nothing_is_logged(string name, RingKind ring)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var timeline = Of(name);
        var f = IncidentFixture.Load(host, timeline.Slot, ring);
        var doctorAt = timeline.Rows.Single(r => r.Step == "OnDoctor").At;
        f.RunTo(doctorAt - 0.1);
        Assert.False(Doctor(f).ActiveSelf);
        f.RunTo(doctorAt);
        Assert.True(Doctor(f).ActiveInHierarchy);
        f.RunTo(timeline.ButtonGame - 0.1);
        // If the button comes together with the doctor, it is already showing here: with both at
        // 46 s, RunTo(45.9) runs no frame because that time has passed. If it comes later, it must
        // still be hidden.
        Assert.Equal(timeline.ButtonGame == doctorAt, f.CallButton.ActiveSelf);
        f.RunTo(timeline.ButtonGame);
        Assert.True(f.CallButton.ActiveInHierarchy);
        // Looks at the log from warnings upwards, which is stricter than checking the host's
        // errors.
        Assert.Empty(Log.AtLeast(LogLevel.Warning));
    }

    [Theory]
    [MemberData(nameof(IncidentTimelineTests.Scenes), MemberType = typeof(IncidentTimelineTests))]
    public void The_call_ring_sounds_with_the_doctor(string name)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var timeline = Of(name);
        var f = IncidentFixture.Load(host, timeline.Slot);
        var doctorAt = timeline.Rows.Single(r => r.Step == "OnDoctor").At;
        // Stopping 0.1 s before the doctor's time and then exactly at it pins the start of the
        // ring to his step.
        f.RunTo(doctorAt - 0.1);
        Assert.False(f.RingSource!.IsPlaying);
        f.RunTo(doctorAt);
        Assert.True(f.RingSource.IsPlaying);
    }

    /// <summary>
    /// Each row empties one reference or list that a different step needs, and each chain breaks
    /// before the doctor comes.
    /// </summary>
    public static TheoryData<string, string, string> Holes => new()
    {
        // scene, the hole, the step that meets it
        { "Zebra", "Dcam", "wait" },
        { "Zebra", "Dost", "Start" },
        { "TruckBlast", "Objects", "OnObj" },
        { "TruckBlast", "PoliceMan", "OnPolice" },
    };

    [Theory]
    [MemberData(nameof(Holes))]
    public void A_hole_in_the_scene_data_ends_the_chain_at_that_step_with_an_error_and_skip_still_starts_the_mission(string name, string hole, string step)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        var timeline = Of(name);
        // The change is made while the scene is being built, before anything wakes, so Start
        // already meets the hole.
        var f = IncidentFixture.Load(host, timeline.Slot, adjust: parts =>
        {
            // Asking for the base type yields the incident script, and the patterns then give
            // access to its typed fields.
            switch (parts.CutScene.GetComponent<Component>())
            {
                case CutSceneZebraiLL z when hole == "Dcam": z.Dcam = null!; break;
                case CutSceneZebraiLL z when hole == "Dost": z.Dost = null!; break;
                case TruckBlast_CutS t when hole == "Objects": t.Objects.Clear(); break;
                case TruckBlast_CutS t when hole == "PoliceMan": t.PoliceMan = null!; break;
            }
        });
        // Both buttons are due long before 80 s, so a chain that had survived the hole would have
        // shown the doctor and the button by now.
        f.RunTo(80);

        var error = Assert.Single(host.Errors);
        // The error text begins with script and step, for example "TruckBlast_CutS.OnObj:".
        Assert.StartsWith($"{timeline.Scene}.{step}:", error.Text);
        Assert.False(f.CallButton.ActiveSelf);
        Assert.False(Doctor(f).ActiveSelf);
        // Drops the trace up to and including the first entry of the failing step, then counts
        // what the same script still ran.
        var stepsAfterError = host.Trace.SkipWhile(t => t.Step != step).Skip(1).Count(t => t.Component == timeline.Scene);
        Assert.Equal(0, stepsAfterError);

        f.Skip();
        Assert.True(f.InstructionPanel.ActiveInHierarchy);
        Assert.False(f.CutScene.ActiveSelf);
        Assert.Equal(IncidentFixture.Instruction, f.Manager.InstructionText!.Text);
    }

    [Fact]
    public void A_hole_in_the_tyre_blast_data_does_not_keep_its_steps_running_after_mission_start()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        // The emptied passenger list makes the clean-up in OnDisabled fail, and that runs when the
        // skip hides the cut scene.
        var f = IncidentFixture.Load(host, 4, adjust: parts => parts.CutScene.GetComponent<TruckBlast_CutS>()!.Passangers.Clear());
        f.RunTo(10);
        f.Skip();
        // Together with the 10 s before the skip this passes the 46 s mark, so steps left running
        // would have had time to appear.
        host.RunSeconds(60f);
        // The whole trace is searched, including the part before the skip, so the skip has to come
        // before the first OnNextCamera.
        Assert.DoesNotContain(host.Trace, t => t.Step == "OnNextCamera");
        Assert.Contains(host.Errors, e => e.Text.StartsWith("TruckBlast_CutS.OnDisabled:"));
        Assert.False(f.CallButton.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(IncidentTimelineTests.Scenes), MemberType = typeof(IncidentTimelineTests))]
    public void Playing_the_level_again_replaces_the_static_instance_and_its_call_reads_the_new_one(string name)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var timeline = Of(name);
        var first = IncidentFixture.Load(host, timeline.Slot);
        first.RunTo(timeline.ButtonGame);
        // Keeps the first script so that the reload can be shown both to replace the static
        // reference and to end the old object.
        var old = Running(timeline.Slot);
        Assert.Same(first.CutScene.GetComponent<Component>(), old);

        var second = IncidentFixture.Load(host, timeline.Slot);
        var now = Running(timeline.Slot);
        Assert.NotSame(old, now);
        Assert.Same(second.CutScene.GetComponent<Component>(), now);
        Assert.False(old!.IsAlive);

        second.RunTo(timeline.ButtonGame);
        // The call is answered directly, without a click. The doctor checked next belongs to the
        // second scene, so his changed parameter shows that the dialogue reads the new instance.
        second.CallButton.GetComponent<CallDialogue>()!.AttendCall();
        Assert.Equal(2, Doctor(second).GetComponent<Animator>()!.GetInteger(AnimParams.Call));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_tyre_blast_resets_the_boarding_stage_when_it_is_created()
    {
        var host = GameHost.Create();
        var f = IncidentFixture.Load(host, 4, start: false);
        // Writing 27 after Load and before Start means that the 0 read afterwards must come from
        // starting the incident.
        Engine.Platform.SavedSettings.SetInt(Game.Mission.PrefKeys.CSL_NO, 27);
        f.Start();
        Assert.Equal(0, Engine.Platform.SavedSettings.GetInt(Game.Mission.PrefKeys.CSL_NO));
    }

    /// <summary>
    /// Slots other than 4 fall through to the zebra, which is enough here because 4 and 11 are the
    /// slots that have a scene.
    /// </summary>
    private static Component? Running(int slot) => slot == 4 ? TruckBlast_CutS.instance : CutSceneZebraiLL.InsT;

    [Fact]
    public void Outside_the_gameplay_scene_the_incident_runs_to_its_call_and_the_hand_over_ends_with_an_error()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        IncidentParts? parts = null;
        // Builds the ring and the incident but no GameManager, so everything up to the call can
        // run while the hand-over has nothing to hand over to.
        host.LoadScene("showcase", () =>
        {
            IncidentActorsUi.CallRing();
            parts = IncidentScenes.Build(new IncidentSlot { Slot = 11 });
        });
        parts!.CutScene.Show();
        Assert.True(host.RunUntil(() => parts.CallButton.ActiveInHierarchy, 60f));
        Assert.Empty(host.Errors);
        host.Click(parts.CallButton);
        // The zebra's call takes 24 s, so 30 s reaches its end, where the controller is needed.
        host.RunSeconds(30f);
        var error = Assert.Single(host.Errors);
        Assert.StartsWith("AttendCall_ZebraiLL.Waiting:", error.Text);
        Assert.Contains("mission controller", error.Text);
        // Mission start would have hidden the cut scene, so it is still showing after the failed
        // hand-over.
        Assert.True(parts.CutScene.ActiveSelf);
    }
}
