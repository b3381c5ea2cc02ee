using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Incidents;

/// <summary>The ill-zebra incident: the zebra trots, is hit and dies; the bystander checks it and phones the doctor.</summary>
public class CutSceneZebraiLL : Component
{
    /// <summary>The running zebra incident (the last one created).</summary>
    public static CutSceneZebraiLL? InsT;

    /// <summary>The zebra, with its clip player.</summary>
    public SceneObject Zebra = null!;

    /// <summary>The doctor, hidden until the call ring.</summary>
    public SceneObject DoctorMan = null!;

    /// <summary>The bystander who checks the zebra and makes the call.</summary>
    public SceneObject Dost = null!;

    /// <summary>The camera of the check.</summary>
    public SceneObject Dcam = null!;

    /// <summary>The call button, shown by the last step.</summary>
    public SceneObject CallButton = null!;

    /// <summary>The zebra's clip player, cached when the scene is created.</summary>
    public ClipPlayer zAni = null!;

    [ResetStatics]
    private static void ResetStatics() => InsT = null;

    /// <summary>Mission start, called by the call dialogue as the doctor leaves.</summary>
    public void OnPanel() => IncidentSteps.MissionStart();

    /// <summary>The bystander starts the check.</summary>
    public void HeartAttack()
    {
        IncidentSteps.Checking(Dost, 0);
        Schedule(nameof(waitKK), 2f);
    }

    protected override void Wake()
    {
        InsT = this;
        zAni = IncidentSteps.Need<ClipPlayer>(Zebra);
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        IncidentSteps.Checking(Dost, 1);
        Schedule(nameof(nxt0), 2f);
    }

    protected override void OnDisabled() => IncidentSteps.EndScene(this);

    private void nxt0()
    {
        zAni.Play("Trot");
        Schedule(nameof(nxt1), 6.5f);
    }

    private void nxt1()
    {
        zAni.Play("Hit Left");
        Schedule(nameof(nxt2), 2f);
    }

    private void nxt2()
    {
        zAni.Play("Death");
        Schedule(nameof(nxt3), 1f);
    }

    private void nxt3() => Schedule(nameof(wait), 1f);

    private void wait()
    {
        Time.TimeScale = 2f;
        Dcam.Show();
        Schedule(nameof(HeartAttack), 1f);
    }

    private void waitKK()
    {
        IncidentSteps.Checking(Dost, 1);
        Schedule(nameof(SetCharacterAnim), 2f);
    }

    private void SetCharacterAnim()
    {
        IncidentSteps.Checking(Dost, 2);
        Schedule(nameof(OnDoctor), 7f);
    }

    private void OnDoctor()
    {
        Time.TimeScale = 1f;
        IncidentSteps.DoctorArrives(DoctorMan);
        Schedule(nameof(OnCallBt), 3f);
    }

    private void OnCallBt() => CallButton.Show();
}
