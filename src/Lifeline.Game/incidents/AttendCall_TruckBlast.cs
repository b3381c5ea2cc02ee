using Lifeline.Engine.Core;

namespace Lifeline.Game.Incidents;

/// <summary>The call of the tyre-blast incident: the policeman phones the doctor; the dialogue starts the mission itself.</summary>
public class AttendCall_TruckBlast : CallDialogue
{
    private static readonly CallTiming Times = new(2f, 10f, CallHandOver.AfterWait, MissionStartAfter: 4f);

    protected override CallTiming Timing => Times;

    protected override SceneObject Doctor => TruckBlast_CutS.instance!.DoctorMan;

    protected override SceneObject Caller => TruckBlast_CutS.instance!.PoliceMan;
}
