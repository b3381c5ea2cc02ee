using Lifeline.Engine.Core;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Scenes;

/// <summary>What the vehicle part of the gameplay scene hands to the mission controller's fields.</summary>
public sealed class VehicleRig
{
    /// <summary>The robot (tag "Player", carries <see cref="RobotController"/>).</summary>
    public SceneObject? Player;

    /// <summary>The robot camera, carrying the orbit camera.</summary>
    public SceneObject? PlayerCamera;

    /// <summary>The robot's touch controls; child 0 is the joystick, child 3 the climb button.</summary>
    public SceneObject? PlayerCanvas;

    /// <summary>The robot's touch pad (look area).</summary>
    public SceneObject? TouchPad;

    /// <summary>The robot's fly controls.</summary>
    public SceneObject? Ui_RoboFly;

    /// <summary>The driving controls.</summary>
    public SceneObject? VehicleCanvas;

    /// <summary>The ambulance camera.</summary>
    public SceneObject? VehicleCamera;

    /// <summary>The minimap.</summary>
    public SceneObject? VehicleMinimap;

    /// <summary>The ground-ambulance templates, one per ambulance model.</summary>
    public List<SceneObject> Vehicles = new();

    /// <summary>The switch between the ground and the flying ambulance.</summary>
    public FlyingCarController? FlyController;

    /// <summary>The flying ambulance (carries the flight model).</summary>
    public SceneObject? FlyingAmbulance;

    /// <summary>The flying ambulance's chase camera.</summary>
    public SceneObject? FlyCamera;
}
