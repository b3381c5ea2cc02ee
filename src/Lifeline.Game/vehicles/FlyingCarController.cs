using Lifeline.Engine.Core;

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

    public SceneObject? FlyButton;
    public SceneObject? GroundButton;

    /// <summary>Flight speed while the thrust button is held.</summary>
    public float flyingspeed;

    /// <summary>True while the thrust button is held.</summary>
    public bool ismoving;

    /// <summary>The ground switch.</summary>
    public void GroundControlsHandler()
    {
    }

    /// <summary>The fly switch.</summary>
    public void FlyControlsHandler()
    {
    }
}
