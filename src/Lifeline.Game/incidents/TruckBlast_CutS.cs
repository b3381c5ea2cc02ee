using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Incidents;

/// <summary>
/// The tyre-blast incident, in fast-forward: a truck's tyre blows off, a passenger falls out, the police come,
/// and the doctor appears with the ring and the call button together. Its call dialogue starts the mission.
/// </summary>
public class TruckBlast_CutS : Component
{
    /// <summary>The running tyre-blast incident.</summary>
    public static TruckBlast_CutS? instance;

    /// <summary>The cameras, shown in the order 0, 1, 3, 2, 4.</summary>
    public List<SceneObject> Cameras = new();

    /// <summary>Entry 0: the passenger thrown out of the truck.</summary>
    public List<SceneObject> Passangers = new();

    /// <summary>Entry 0: the tyre that blows off.</summary>
    public List<SceneObject> Tyres = new();

    /// <summary>Entries 0 and 1: the blast and its aftermath.</summary>
    public List<SceneObject> Objects = new();

    /// <summary>The policeman who makes the call.</summary>
    public SceneObject PoliceMan = null!;

    /// <summary>The doctor, hidden until the call ring.</summary>
    public SceneObject DoctorMan = null!;

    /// <summary>The call button; its parent is the button's own holder.</summary>
    public SceneObject CallButton = null!;

    /// <summary>The bool of the tyre's state machine that sends it off the axle.</summary>
    public const string TyreOut = "TyreOut";

    [ResetStatics]
    private static void ResetStatics() => instance = null;

    /// <summary>The first camera; the chain runs from here.</summary>
    public void StartGame()
    {
        Cameras[0].Show();
        Schedule(nameof(OnCamera), 5f);
    }

    protected override void Wake() => SavedSettings.SetInt(PrefKeys.CSL_NO, 0);

    protected override void Start()
    {
        Time.TimeScale = 2f;
        instance = this;
        StartGame();
    }

    protected override void OnDisabled()
    {
        try
        {
            Passangers[0].Hide();
            Tyres[0].Hide();
            CallButton.Parent!.Hide();
        }
        finally
        {
            // A hole in the scene data must not keep the tail running after mission start.
            IncidentSteps.EndScene(this);
        }
    }

    private void OnCamera()
    {
        IncidentSteps.Cut(Cameras[0], Cameras[1]);
        Schedule(nameof(OnNextCamera), 10f);
    }

    private void OnNextCamera()
    {
        IncidentSteps.Cut(Cameras[1], Cameras[3]);
        Schedule(nameof(NextToNextCam), 8f);
    }

    private void NextToNextCam()
    {
        IncidentSteps.Cut(Cameras[3], Cameras[2]);
        Schedule(nameof(OnTyre), 2f);
    }

    private void OnTyre()
    {
        IncidentSteps.Detach(Tyres[0]);
        IncidentSteps.SetBool(Tyres[0], TyreOut, true);
        Schedule(nameof(OnPassengers), 4f);
    }

    private void OnPassengers()
    {
        Passangers[0].Show();
        IncidentSteps.Detach(Passangers[0]);
        Schedule(nameof(OnCutSceneCam), 3f);
    }

    private void OnCutSceneCam()
    {
        IncidentSteps.Cut(Cameras[2], Cameras[4]);
        Schedule(nameof(OnObj), 3f);
    }

    private void OnObj()
    {
        Objects[0].Show();
        Schedule(nameof(OnObj2), 2f);
    }

    private void OnObj2()
    {
        Objects[0].Hide();
        Objects[1].Show();
        Schedule(nameof(OnPolice), 5f);
    }

    private void OnPolice()
    {
        Cameras[4].Hide();
        PoliceMan.Show();
        Schedule(nameof(OnDoctor), 4f);
    }

    private void OnDoctor()
    {
        IncidentSteps.DoctorArrives(DoctorMan);
        CallButton.Show();
        Passangers[0].Hide();
    }
}
