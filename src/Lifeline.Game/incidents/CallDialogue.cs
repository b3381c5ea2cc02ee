using System.Collections;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Incidents;

/// <summary>
/// The one call-dialogue routine behind every incident's dialogue class: the doctor and the caller go on the
/// phone, two panels appear one after the other, both hang up, the doctor leaves and the mission starts.
/// A member names its incident's characters and hand-over and gives its <see cref="CallTiming"/>.
/// </summary>
public abstract class CallDialogue : Component
{
    /// <summary>The first dialogue panel.</summary>
    public SceneObject First = null!;

    /// <summary>The second dialogue panel.</summary>
    public SceneObject Second = null!;

    /// <summary>The member's waits, hand-over form and extras.</summary>
    protected abstract CallTiming Timing { get; }

    /// <summary>The doctor, read afresh from the running incident each time it is needed.</summary>
    protected abstract SceneObject Doctor { get; }

    /// <summary>The caller, read afresh from the running incident each time it is needed.</summary>
    protected abstract SceneObject Caller { get; }

    /// <summary>Bound to the click of the call button: both characters go on the phone and the dialogue runs.</summary>
    public void AttendCall()
    {
        IncidentSteps.Call(Doctor, 2);
        IncidentSteps.Call(Caller, 2);
        StartRoutine(Waiting());
    }

    /// <summary>Form B: the incident's own mission start, called in the frame of the doctor's exit.</summary>
    protected virtual void HandOver() => IncidentSteps.MissionStart();

    /// <summary>An extra of a member, run as the first panel appears.</summary>
    protected virtual void FirstPanelShown() { }

    protected override void Start()
    {
        if (Timing.ResetsTimeScale) Time.TimeScale = 1f;
    }

    protected override void OnDisabled()
    {
        if (Timing.StopsWhenDisabled) StopAllRoutines();
    }

    private IEnumerator Waiting()
    {
        var timing = Timing;
        yield return Wait.Seconds(timing.FirstPanelAfter);
        First.Show();
        FirstPanelShown();
        yield return Wait.Seconds(timing.SecondPanelAfter);
        Second.Show();
        yield return Wait.Seconds(CallTiming.SecondPanelFor);
        First.Hide();
        Second.Hide();
        IncidentSteps.Call(Doctor, 3);
        yield return Wait.Seconds(CallTiming.CallerHangsUpAfter);
        IncidentSteps.Call(Caller, 3);
        yield return Wait.Seconds(CallTiming.DoctorLeavesAfter);
        if (timing.HandOver == CallHandOver.WithDoctorExit)
        {
            Doctor.Hide();
            HandOver();
            yield break;
        }
        if (timing.InstructionAtExit) IncidentSteps.WriteLevelInstruction();
        Doctor.Hide();
        yield return Wait.Seconds(timing.MissionStartAfter);
        IncidentSteps.MissionStart();
        if (timing.LogsAfterMissionStart) Log.Info("working Typeing" + IncidentSteps.LevelInstruction());
    }
}
