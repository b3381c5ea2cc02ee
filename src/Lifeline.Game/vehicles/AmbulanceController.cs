using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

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

    protected override void Start() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.Object;
        if (zone.Tag == Tags.PickCollider && GetComponent<FlightSystem>() != null)
        {
            zone.Tag = Tags.Untagged;
            GameManager.instance.flyController.GroundControlsHandler();
            DoSomething();
            Destroy(zone);
        }
        else if (zone.Tag == Tags.PickCollider)
        {
            zone.Tag = Tags.Untagged;
            DoSomething();
            Destroy(zone);
        }
        else if (zone.Tag == Tags.DropCollider)
        {
            Ui_Handler.instance.GameCompleted();
            Destroy(zone);
        }
    }

    /// <summary>The pick-up hand-over: the ambulance parks at the pick-up point and the robot steps out with the task controls.</summary>
    public void DoSomething()
    {
        var g = GameManager.instance;
        var row = g._ambulanceLevels[g.LevelCount];
        var amb = g.Ambulance;
        amb.Transform.Position = row.vehiclePickPoint.Position;
        amb.Transform.Rotation = row.vehiclePickPoint.Rotation;
        amb.GetComponent<RigidBody>()!.IsKinematic = true;
        // A vehicle without car physics has no driver input to ignore; parking it is enough.
        if (amb.GetComponent<CarPhysics>() is { } car) car.CanControl = false;
        g.VehicleCamera.SetActive(false);
        g.VehicleCanvas.SetActive(false);
        g.Player.SetActive(true);
        var own = amb.GetComponent<AmbulanceController>()!;
        g.Player.Transform.Position = own.PlayerPoint!.Transform.Position;
        g.Player.Transform.Rotation = own.PlayerPoint.Transform.Rotation;
        g.PlayerCamera.Transform.Rotation = g.Player.Transform.Rotation;
        g.PlayerCamera.SetActive(true);
        g.TouchPad.SetActive(true);
        g.Workingpannel.SetActive(true);
        g.InstructionText.Text = row.WorkingText[g.WorkingCount];
        g.VehicleMinimap.SetActive(false);
        row.WayToPick.SetActive(false);
        own.Arrow!.SetActive(false);
    }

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

    /// <summary>Level end: the ambulance parks, its guide arrow goes and the doors open.</summary>
    public void Ennnd()
    {
        // The level-end sequence must reach its panel even when a part of the ambulance is missing.
        try
        {
            GetComponent<RigidBody>()!.IsKinematic = true;
            GameManager.instance.Ambulance.GetComponent<AmbulanceController>()!.Arrow!.SetActive(false);
            OpenDoors();
        }
        catch (Exception)
        {
        }
    }

    /// <summary>Level end: the doors close.</summary>
    public void Okkkk() => CloseDoors();

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
