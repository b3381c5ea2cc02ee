using Lifeline.Engine.Core;

namespace Lifeline.Game.Incidents;

/// <summary>The call of the ill-zebra incident: the bystander phones the doctor; the scene's own panel step starts the mission.</summary>
public class AttendCall_ZebraiLL : CallDialogue
{
    private static readonly CallTiming Times = new(4f, 5f, CallHandOver.WithDoctorExit, ResetsTimeScale: true);

    protected override CallTiming Timing => Times;

    protected override SceneObject Doctor => CutSceneZebraiLL.InsT!.DoctorMan;

    protected override SceneObject Caller => CutSceneZebraiLL.InsT!.Dost;

    protected override void HandOver() => CutSceneZebraiLL.InsT!.OnPanel();
}
