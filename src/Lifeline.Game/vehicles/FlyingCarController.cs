using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Vehicles;

/// <summary>Swaps the ground ambulance and the flying ambulance in place and turns the thrust button into flight speed.</summary>
public class FlyingCarController : Component
{
    /// <summary>A pose buffer used during a switch.</summary>
    public SceneObject? Temp;

    /// <summary>The ground ambulance (the spawned one once the robot has boarded).</summary>
    public SceneObject? MianGroundAmbulance;

    /// <summary>The flying ambulance object.</summary>
    public SceneObject? MianFlyingAmbulance;

    /// <summary>Objects both switches turn off.</summary>
    public List<SceneObject> ambulance = new();

    /// <summary>The driving controls, shown in the ground form.</summary>
    public List<SceneObject> GroundControls = new();

    /// <summary>The flying models, one per ambulance model.</summary>
    public List<SceneObject> FlyingAmbulance = new();

    /// <summary>The flying controls.</summary>
    public List<SceneObject> FlyControls = new();

    /// <summary>The button of the fly switch.</summary>
    public SceneObject? FlyButton;

    /// <summary>The button of the ground switch.</summary>
    public SceneObject? GroundButton;

    /// <summary>Flight speed while the thrust button is held.</summary>
    public float flyingspeed;

    /// <summary>True while the thrust button is held.</summary>
    public bool ismoving;

    /// <summary>The fly switch: the ground ambulance becomes the flying one where it stands.</summary>
    public void FlyControlsHandler()
    {
        foreach (var o in ambulance) o.SetActive(false);
        foreach (var o in GroundControls) o.SetActive(false);
        foreach (var o in FlyingAmbulance) o.SetActive(false);
        foreach (var o in FlyControls) o.SetActive(true);
        FlyButton!.SetActive(false);
        GroundButton!.SetActive(true);
        Temp!.Transform.Position = MianGroundAmbulance!.Transform.Position;
        Temp.Transform.Rotation = MianGroundAmbulance.Transform.Rotation;
        MianFlyingAmbulance!.Transform.Position = Temp.Transform.Position;
        MianFlyingAmbulance.Transform.Rotation = Temp.Transform.Rotation;
        MianGroundAmbulance.SetActive(false);
        MianFlyingAmbulance.SetActive(true);
        FlyingAmbulance[GameManager.instance.VehicleCount].SetActive(true);
        MinimapOf(GameManager.instance.VehicleMinimap).Target = MianFlyingAmbulance.Transform;
    }

    /// <summary>The ground switch: the ground ambulance comes back where the flying one is, with its old heading.</summary>
    public void GroundControlsHandler()
    {
        foreach (var o in FlyingAmbulance) o.SetActive(false);
        foreach (var o in ambulance) o.SetActive(false);
        foreach (var o in GroundControls) o.SetActive(true);
        foreach (var o in FlyControls) o.SetActive(false);
        FlyButton!.SetActive(true);
        GroundButton!.SetActive(false);
        Temp!.Transform.Position = MianFlyingAmbulance!.Transform.Position;
        MianGroundAmbulance!.Transform.Position = Temp.Transform.Position;
        MianFlyingAmbulance.SetActive(false);
        MianGroundAmbulance.SetActive(true);
        MinimapOf(GameManager.instance.VehicleMinimap).Target = MianGroundAmbulance.Transform;
    }

    /// <summary>Bound to the thrust button: true on press, false on release.</summary>
    public void move_forward(bool move) => ismoving = move;

    /// <summary>Hides the flying models, the shared objects and both control sets.</summary>
    public void DisableAllControls()
    {
        foreach (var o in FlyingAmbulance) o.SetActive(false);
        foreach (var o in ambulance) o.SetActive(false);
        foreach (var o in GroundControls) o.SetActive(false);
        foreach (var o in FlyControls) o.SetActive(false);
    }

    /// <summary>Back to the ground form, then both control sets hidden.</summary>
    public void DisableAllFlyControls()
    {
        GroundControlsHandler();
        foreach (var o in GroundControls) o.SetActive(false);
        foreach (var o in FlyControls) o.SetActive(false);
    }

    protected override void Update()
    {
        if (MianFlyingAmbulance == null || !MianFlyingAmbulance.ActiveInHierarchy || FlightSystem.instance == null) return;
        FlightSystem.instance.Speed = ismoving ? flyingspeed : 0f;
    }

    internal static Minimap MinimapOf(SceneObject map) =>
        map.GetComponentInChildren<Minimap>(true) ?? throw new InvalidOperationException($"'{map.Name}' has no minimap.");
}
