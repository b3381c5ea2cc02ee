using Lifeline.Engine.Core;
using Lifeline.Game.Incidents;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>A call-dialogue member whose timing and characters a test sets, to run the routine with any member's constants.</summary>
public class TestDialogue : CallDialogue
{
    public CallTiming Times = new(2f, 10f, CallHandOver.AfterWait, 2.4f);
    public SceneObject DoctorObject = null!;
    public SceneObject CallerObject = null!;
    public int HandOvers;
    public int FirstPanels;

    protected override CallTiming Timing => Times;
    protected override SceneObject Doctor => DoctorObject;
    protected override SceneObject Caller => CallerObject;

    protected override void HandOver()
    {
        HandOvers++;
        base.HandOver();
    }

    protected override void FirstPanelShown() => FirstPanels++;
}
