using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Game.Common;

namespace Lifeline.Game.Vehicles;

/// <summary>On both ambulance forms: the pick-up and drop zones, and the doors the mission opens and closes.</summary>
public class AmbulanceController : Component
{
    /// <summary>The ambulance controller that started last.</summary>
    public static AmbulanceController? instance;

    /// <summary>Where the robot is put when it leaves the ambulance.</summary>
    public SceneObject? PlayerPoint;

    /// <summary>Task-marker spots at the doors.</summary>
    public List<SceneObject> DoorPosition = new();

    /// <summary>The stretcher.</summary>
    public SceneObject? Straitcher;

    /// <summary>The patient models, by level slot.</summary>
    public List<SceneObject> Patients = new();

    /// <summary>The stowed tool models, by tool index.</summary>
    public List<SceneObject> AmbulanceObjects = new();

    /// <summary>The siren lights.</summary>
    public SceneObject? lights;

    /// <summary>The ambulance's guide arrow (carries <see cref="AmbulanceArrow"/>).</summary>
    public SceneObject? Arrow;

    /// <summary>The state machines of the doors; each has the bool "Open".</summary>
    public List<Animator> doors = new();

    /// <summary>Opens every door.</summary>
    public void OpenDoors()
    {
        foreach (var door in doors) door.SetBool(AnimParams.Open, true);
    }

    /// <summary>Closes every door.</summary>
    public void CloseDoors()
    {
        foreach (var door in doors) door.SetBool(AnimParams.Open, false);
    }

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
