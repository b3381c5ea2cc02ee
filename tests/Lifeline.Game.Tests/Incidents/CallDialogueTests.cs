/*
 * Plays the call dialogue of an incident and checks when each step happens, in game and in real
 * seconds. A press of the call button, or AttendCall on a TestDialogue, starts the sequence, and a
 * DialogueWatch records the moments up to mission start. In form A the mission starts a set wait
 * after the doctor leaves; in form B it starts in the same frame. The remaining tests break into a
 * running call by skipping, disabling, hiding or removing the doctor, and check that mission start
 * comes once or not at all.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;
using Lifeline.Game.Incidents;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>The call dialogue: panels, hang-ups and mission start at their times in both hand-over forms.</summary>
public class CallDialogueTests
{
    /// <summary>Game seconds after the press of each moment of the call.</summary>
    public sealed record Moments(double First, double Second, double PanelsHidden, double DoctorHangsUp, double CallerHangsUp, double DoctorLeaves, double MissionStart);

    /// <summary>
    /// The moments add up from the waits: the second panel at w0 + w1, the panels gone and the
    /// doctor's hang-up 10 s later, the caller's 2 s after that, the doctor's exit 3 s after that,
    /// and in form A mission start w5 later. TruckBlast: 2, 12, 22, 24, 27, 31.
    /// </summary>
    public static TheoryData<string, Moments, double> Members => new()
    {
        // AttendCall_ZebraiLL: form B, w0 4, w1 5; the call button comes at time scale 1.
        { "Zebra", new Moments(4, 9, 19, 19, 21, 24, 24), 24 },
        // AttendCall_TruckBlast: form A, w0 2, w1 10, w5 4; at time scale 2 it passes in half the real time.
        { "TruckBlast", new Moments(2, 12, 22, 22, 24, 27, 31), 15.5 },
    };

    /// <summary>
    /// Loads the incident, waits for its call button and presses it. The watch is built before the
    /// click because the press itself is one of the moments it records.
    /// </summary>
    private static (IncidentFixture F, DialogueWatch Watch) PressCall(GameHost host, string name)
    {
        var timeline = IncidentTimelineTests.ByName(name);
        var f = IncidentFixture.Load(host, timeline.Slot);
        Assert.True(host.RunUntil(() => f.CallButton.ActiveInHierarchy, 60f));
        host.Frame();
        var dialogue = f.CallButton.GetComponent<CallDialogue>()!;
        var doctor = f.CutScene.FindChild("DoctorMan")!;
        // Every name but Zebra looks for PoliceMan, so an incident with a differently named caller
        // needs its own case.
        var caller = f.CutScene.FindChild(name == "Zebra" ? "Dost" : "PoliceMan")!;
        var watch = new DialogueWatch(f, dialogue.First, dialogue.Second, doctor, caller);
        host.Click(f.CallButton);
        return (f, watch);
    }

    [Theory]
    [MemberData(nameof(Members))]
    public void A_press_of_the_call_button_plays_the_call_to_mission_start_at_its_times(string name, Moments expected, double missionStartReal)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var (f, watch) = PressCall(host, name);
        watch.RunToMissionStart();

        var m = watch.Moments;
        // The press lands on the release frame of the click.
        var pressedAt = m["DoctorOnPhone"].Game;
        Assert.Equal(pressedAt, m["CallerOnPhone"].Game);
        // Times count from the press and are rounded, so small sums of float frame times do not
        // break the exact comparison of the records.
        double At(string moment) => Math.Round(m[moment].Game - pressedAt, 3);
        Assert.Equal(expected, new Moments(At("First"), At("Second"), At("PanelsHidden"), At("DoctorHangsUp"), At("CallerHangsUp"), At("DoctorLeaves"), At("MissionStart")));
        // Real time leaves the scale out: TruckBlast's 31 game seconds at scale 2 take 15.5.
        Assert.Equal(missionStartReal, Math.Round(m["MissionStart"].Real - m["DoctorOnPhone"].Real, 3));
        // TruckBlast plays at scale 2, so mission start itself has to put the scale back to 1.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(f.CutScene.ActiveSelf);
        Assert.False(f.CallButton.ActiveSelf);
        Assert.Equal(IncidentFixture.Instruction, f.Manager.InstructionText!.Text);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Form_A_with_the_instruction_at_the_exit_writes_it_as_the_doctor_leaves_and_starts_the_mission_after_w5()
    {
        // The worked example of AttendCall2: first panel at 2, second at 12, hang-ups at 22 and 24,
        // instruction written and doctor gone at 27, mission start at 29.4.
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4);
        f.RunTo(46.1);
        // Fine frames: 2.4 s is no whole number of coarse frames, and a wait ends on the first frame past it.
        host.FrameTime = 1f / 600f;
        var member = TestMember(f, new CallTiming(2f, 10f, CallHandOver.AfterWait, 2.4f, InstructionAtExit: true));
        // The moments below are compared without subtracting a start time, so no frame may run
        // between building the watch and AttendCall.
        var watch = new DialogueWatch(f, member.First, member.Second, member.DoctorObject, member.CallerObject);
        member.AttendCall();
        watch.RunToMissionStart();

        var m = watch.Moments;
        Assert.Equal(new[] { 2.0, 12, 22, 24, 27, 29.4 },
            new[] { "First", "Second", "DoctorHangsUp", "CallerHangsUp", "DoctorLeaves", "MissionStart" }.Select(k => Math.Round(m[k].Game, 2)));
        // The text is already there when the doctor leaves at 27, 2.4 s before mission start.
        Assert.Equal(IncidentFixture.Instruction, watch.TextAtDoctorExit);
        Assert.Equal(1, f.MissionStarts.Shown);
        // Form A does not go through the member's hand-over; form B does so once.
        Assert.Equal(0, member.HandOvers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Form_A_writes_its_log_line_after_mission_start_only_when_the_member_has_it(bool logs)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4);
        f.RunTo(46.1);
        var member = TestMember(f, new CallTiming(2f, 10f, CallHandOver.AfterWait, 4f, LogsAfterMissionStart: logs));
        member.AttendCall();
        var watch = new DialogueWatch(f, member.First, member.Second, member.DoctorObject, member.CallerObject);
        watch.RunToMissionStart();
        // Matches the logged text exactly, including its spelling and the missing blank before the
        // instruction.
        Assert.Equal(logs, Log.Lines.Contains("working Typeing" + IncidentFixture.Instruction));
    }

    [Fact]
    public void Form_B_leaves_with_the_doctor_and_hands_over_in_the_same_frame()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 11);
        f.RunTo(28);
        var member = TestMember(f, new CallTiming(4f, 6f, CallHandOver.WithDoctorExit));
        member.AttendCall();
        var watch = new DialogueWatch(f, member.First, member.Second, member.DoctorObject, member.CallerObject);
        watch.RunToMissionStart();
        // 4 + 6 + 10 + 2 + 3 = 25, with no further wait in form B.
        Assert.Equal(25.0, Math.Round(watch.Moments["MissionStart"].Game, 2));
        // Compares the recorded moments as a whole, so the exit and mission start must fall in the
        // same frame.
        Assert.Equal(watch.Moments["DoctorLeaves"], watch.Moments["MissionStart"]);
        Assert.Equal(1, member.HandOvers);
        Assert.Equal(1, member.FirstPanels);
    }

    [Theory]
    [InlineData("Zebra", 1f)]
    [InlineData("TruckBlast", 2f)]
    public void A_member_with_the_reset_sets_the_time_scale_to_1_when_its_button_appears_and_the_others_leave_it(string name, float scaleAfter)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var timeline = IncidentTimelineTests.ByName(name);
        var f = IncidentFixture.Load(host, timeline.Slot);
        f.RunTo(timeline.ButtonGame - 0.5);
        // Set just before the button appears, so a reset to 1 can be told from a scale that was
        // never touched.
        Time.TimeScale = 2f;
        Assert.True(host.RunUntil(() => f.CallButton.ActiveInHierarchy, 10f));
        host.RunFrames(2);
        Assert.Equal(scaleAfter, Time.TimeScale);
    }

    [Theory]
    [MemberData(nameof(IncidentTimelineTests.Scenes), MemberType = typeof(IncidentTimelineTests))]
    public void Skip_during_the_call_gives_exactly_one_mission_start_and_takes_the_panels_away(string name)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var (f, watch) = PressCall(host, name);
        var dialogue = f.CallButton.GetComponent<CallDialogue>()!;
        // Waiting for the first panel puts the skip in the middle of the call, with its later
        // steps still to come.
        Assert.True(host.RunUntil(() => dialogue.First.ActiveInHierarchy, 10f));
        f.Skip();
        Assert.False(dialogue.First.ActiveInHierarchy);
        Assert.Equal(1, f.MissionStarts.Shown);

        // The player moves on; a second mission start would show the panel again and reset the time scale.
        f.InstructionPanel.Hide();
        Time.TimeScale = 2f;
        // Far longer than the rest of the call, so a step that survived the skip would have had
        // its turn.
        host.RunSeconds(60f);
        Assert.Equal(1, f.MissionStarts.Shown);
        Assert.False(f.InstructionPanel.ActiveSelf);
        Assert.Equal(2f, Time.TimeScale);
        Assert.Empty(host.Errors);
        _ = watch;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_member_that_stops_when_disabled_stops_then_every_member_stops_when_hidden(bool stopsWhenDisabled, bool goesOn)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 4);
        f.RunTo(46.1);
        var member = TestMember(f, new CallTiming(2f, 10f, CallHandOver.AfterWait, 4f, StopsWhenDisabled: stopsWhenDisabled));
        member.AttendCall();
        host.RunSeconds(0.5f);
        member.Enabled = false;
        host.RunSeconds(2f);
        // The first panel is due at 2 s and 2.5 s have passed, 2 of them disabled, so it shows
        // only if the call went on.
        Assert.Equal(goesOn, member.First.ActiveSelf);

        member.Enabled = true;
        member.Object.Hide();
        member.Object.Show();
        // Hiding the parent leaves the panel's own flag as it was, so a panel shown earlier is put
        // away by hand before the check.
        member.First.Hide();
        // A call that went on would start the mission 31 s after AttendCall (2 + 10 + 10 + 2 + 3 +
        // 4), well within this run.
        host.RunSeconds(40f);
        Assert.False(member.First.ActiveSelf);
        Assert.Equal(0, f.MissionStarts.Shown);
    }

    [Fact]
    public void A_call_whose_incident_has_no_doctor_ends_at_the_press_with_an_error()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var f = IncidentFixture.Load(host, 11);
        f.RunTo(27.6);
        // Taken away after the incident has loaded and before the press, so the failure happens
        // inside AttendCall; the host records it in Errors and the click returns normally.
        CutSceneZebraiLL.InsT!.DoctorMan = null!;
        host.Click(f.CallButton);
        Assert.Contains(host.Errors, e => e.Text.StartsWith("AttendCall_ZebraiLL.AttendCall:"));
        // Longer than the 24 s the Zebra call takes, so a sequence that had started in spite of
        // the error would reach mission start.
        host.RunSeconds(40f);
        Assert.Equal(0, f.MissionStarts.Shown);
        Assert.False(f.CallButton.FindChild("First")!.ActiveSelf);
    }

    /// <summary>
    /// Builds a dialogue with the given timing in the loaded incident, using its real doctor and
    /// caller but panels of its own. It does not start the call; the test calls AttendCall when it
    /// is ready.
    /// </summary>
    private static TestDialogue TestMember(IncidentFixture f, CallTiming timing)
    {
        var holder = new SceneObject("TestCall", f.Hud);
        var member = holder.AddComponent<TestDialogue>();
        member.Times = timing;
        member.First = new SceneObject("TestFirst", holder);
        member.Second = new SceneObject("TestSecond", holder);
        // Both panels start hidden, so a panel found active was shown by the call.
        member.First.Hide();
        member.Second.Hide();
        member.DoctorObject = f.CutScene.FindChild("DoctorMan")!;
        // Takes whichever caller the loaded incident has, so the same helper serves slots 4 and
        // 11.
        member.CallerObject = f.CutScene.FindChild("PoliceMan") ?? f.CutScene.FindChild("Dost")!;
        return member;
    }
}
