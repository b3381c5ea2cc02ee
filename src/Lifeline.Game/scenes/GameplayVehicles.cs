using Lifeline.Engine.Core;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Scenes;

/// <summary>Builds the robot, the ambulances, the flying ambulance and their controls and cameras into the gameplay scene.</summary>
public static class GameplayVehicles
{
    /// <summary>Builds the vehicle part of the gameplay scene; interface controls go under the given canvas object.</summary>
    public static VehicleRig Build(SceneObject hudCanvas)
    {
        _ = hudCanvas;
        var rig = new VehicleRig { Player = new SceneObject("Robot") { Tag = "Player" } };
        rig.Player.AddComponent<RobotController>();
        rig.PlayerCamera = new SceneObject("PlayerCamera");
        rig.PlayerCanvas = new SceneObject("PlayerCanvas");
        new SceneObject("Joystick", rig.PlayerCanvas);
        rig.TouchPad = new SceneObject("TouchPad");
        rig.Ui_RoboFly = new SceneObject("Ui_RoboFly");
        rig.VehicleCanvas = new SceneObject("VehicleCanvas");
        rig.VehicleCamera = new SceneObject("VehicleCamera");
        rig.VehicleMinimap = new SceneObject("VehicleMinimap");
        for (var i = 0; i < 4; i++)
        {
            var t = SceneObject.CreateTemplate($"Ambulance{i}");
            t.Tag = "Vehicle";
            t.AddComponent<AmbulanceController>();
            rig.Vehicles.Add(t);
        }
        rig.FlyController = new SceneObject("FlyingCarController").AddComponent<FlyingCarController>();
        return rig;
    }
}
