/*
 * Builds the objects the mission drives: a robot with its tools and carried patients, the
 * on-screen controls, two cameras, four ambulance templates and a flying ambulance. Build makes
 * them in one pass and returns them in a VehicleRig, calling Ambulance once per template. Lists on
 * the robot and on the ambulance run in parallel, so an index into one also fits its partner:
 * carried patients with patients aboard, tools in hand with stowed tools. Much of it starts
 * hidden, so that the mission decides when each part appears. The robot is also published through
 * the static RobotController.instance, which each Build call replaces.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Mission;

/// <summary>
/// A small stand-in of the vehicle part of the gameplay scene: a robot, four ground-ambulance templates, the
/// cameras and controls, with exactly the fields the mission uses. The vehicle forms themselves do nothing here;
/// <see cref="ScriptedPlayer"/> does what they would do.
/// </summary>
public static class StandInVehicles
{
    /// <summary>
    /// Length of both the robot's Instruments and each ambulance's AmbulanceObjects. Sharing one
    /// constant keeps the two lists in step.
    /// </summary>
    public const int Tools = 4;

    /// <summary>
    /// The caller supplies the parent for the canvases, touch pad and minimap; robot, cameras and
    /// ambulances are created without a parent.
    /// </summary>
    public static VehicleRig Build(SceneObject hud)
    {
        var rig = new VehicleRig();
        var robot = new SceneObject("Robot") { Tag = Tags.Player };
        robot.Hide();
        var animator = robot.AddComponent<Animator>();
        // The parameters are declared by hand with their types: CheckUp is an int, the others are
        // bools.
        animator.Controller = new AnimatorController("Robot").AddBool("Pull").AddBool("PickBox").AddBool("PickPatient").AddBool("Spraying").AddInt("CheckUp");
        robot.AddComponent<FailCheck>();
        var body = robot.AddComponent<CapsuleCollider>();
        // Centre 0.9 with height 1.8 puts the bottom of the capsule at 0, so the robot's origin is
        // at its feet.
        body.Center = new Vector3(0f, 0.9f, 0f);
        body.Height = 1.8f;
        body.Radius = 0.4f;
        var rc = robot.AddComponent<RobotController>();
        for (var i = 0; i < Tools; i++)
        {
            var tool = new SceneObject($"Tool{i}", robot);
            tool.Hide();
            new SceneObject("Spray", tool).Hide();
            // The collider starts disabled, so a tool in the robot's hand takes no part in
            // collisions until something enables it.
            tool.AddComponent<BoxCollider>().Enabled = false;
            rc.Instruments.Add(tool);
        }
        // Indexed by level slot: the test for slot 4 reads patient[4]. The highest slot the task
        // runs play is 17, so 20 entries leave no index out of range.
        for (var i = 0; i < 20; i++)
        {
            var carried = new SceneObject($"Carried{i}", robot);
            carried.Hide();
            rc.patient.Add(carried);
        }
        rc.Arrow = new SceneObject("RobotArrow", robot);
        rc.Arrow.AddComponent<AmbulanceArrow>();
        RobotController.instance = rc;
        rig.Player = robot;

        rig.PlayerCamera = new SceneObject("PlayerCamera");
        rig.PlayerCamera.AddComponent<Camera>().Depth = 1f;
        rig.PlayerCamera.AddComponent<OrbitCamera>();
        rig.PlayerCamera.Hide();
        rig.PlayerCanvas = new SceneObject("PlayerCanvas", hud);
        UiRect.Stretch(rig.PlayerCanvas, Vector2.Zero, Vector2.One);
        // Child order matters from here on: Joystick 0, Slot1 1, Slot2 2, Jump 3. Inserting a
        // control before Jump would shift its index.
        var stick = new SceneObject("Joystick", rig.PlayerCanvas);
        UiRect.Place(stick, Vector2.Zero, new Vector2(160f, 160f), new Vector2(220f, 220f));
        stick.AddComponent<TouchJoystick>();
        // The robot's touch button is the canvas's fourth child (index 3), as in the real controls.
        new SceneObject("Slot1", rig.PlayerCanvas);
        new SceneObject("Slot2", rig.PlayerCanvas);
        var jump = new SceneObject("Jump", rig.PlayerCanvas);
        UiRect.Place(jump, new Vector2(1f, 0f), new Vector2(-120f, 120f), new Vector2(120f, 120f));
        jump.AddComponent<TouchButton>().ButtonName = "Jump";
        rig.PlayerCanvas.Hide();
        rig.TouchPad = new SceneObject("TouchPad", hud);
        rig.TouchPad.Hide();
        rig.Ui_RoboFly = new SceneObject("Ui_RoboFly", hud);
        rig.Ui_RoboFly.Hide();
        rig.VehicleCanvas = new SceneObject("VehicleCanvas", hud);
        rig.VehicleCanvas.Hide();
        rig.VehicleCamera = new SceneObject("VehicleCamera");
        rig.VehicleCamera.AddComponent<Camera>().Depth = 1f;
        rig.VehicleCamera.Hide();
        rig.VehicleMinimap = new SceneObject("VehicleMinimap", hud);
        rig.VehicleMinimap.AddComponent<Minimap>();
        rig.VehicleMinimap.Hide();

        // The position in Vehicles equals the model number.
        for (var model = 0; model < 4; model++) rig.Vehicles.Add(Ambulance(model));

        var fly = new SceneObject("FlyingCarController");
        rig.FlyController = fly.AddComponent<FlyingCarController>();
        var flying = new SceneObject("FlyingAmbulance");
        var flyingDoor = new SceneObject("FlyingDoor", flying).AddComponent<Animator>();
        flyingDoor.Controller = new AnimatorController("Door").AddBool("Open");
        // The flying ambulance gets one door and no door spots, stretcher or patient list, unlike
        // the ground templates.
        flying.AddComponent<AmbulanceController>().doors.Add(flyingDoor);
        flying.Hide();
        rig.FlyController.MianFlyingAmbulance = flying;
        return rig;
    }

    /// <summary>
    /// Makes one ground ambulance template. Doors, stretcher, patients and lights are children of
    /// it, and the controller's fields point at those children.
    /// </summary>
    private static SceneObject Ambulance(int model)
    {
        var t = SceneObject.CreateTemplate($"Ambulance{model}");
        t.Tag = Tags.Vehicle;
        t.AddComponent<RigidBody>();
        t.AddComponent<FailCheck>();
        var hull = t.AddComponent<BoxCollider>();
        hull.Center = new Vector3(0f, 1.2f, 0f);
        // With the centre at 1.2 the hull reaches from the ground to 2.4, 1.1 to each side and 2.6
        // to front and back. PlayerPoint and the door spots must lie outside it: x -1.8 is 0.7
        // clear of the left side, z -4 is 1.4 behind the rear.
        hull.Size = new Vector3(2.2f, 2.4f, 5.2f);
        var ac = t.AddComponent<AmbulanceController>();
        ac.PlayerPoint = new SceneObject("PlayerPoint", t);
        ac.PlayerPoint.Transform.LocalPosition = new Vector3(-2.5f, 0f, 0f);
        for (var i = 0; i < 3; i++)
        {
            var door = new SceneObject($"DoorSpot{i}", t);
            door.Transform.LocalPosition = i switch { 0 => new Vector3(-1.8f, 0f, 0.5f), 1 => new Vector3(0f, 0f, -4f), _ => new Vector3(-1.8f, 0f, 1.6f) };
            ac.DoorPosition.Add(door);
        }
        for (var i = 0; i < 2; i++)
        {
            var door = new SceneObject($"Door{i}", t).AddComponent<Animator>();
            door.Controller = new AnimatorController("Door").AddBool("Open");
            ac.doors.Add(door);
        }
        ac.Straitcher = new SceneObject("Stretcher", t);
        ac.Straitcher.AddComponent<Animator>().Controller = new AnimatorController("Stretcher").AddBool("Straticher");
        // Same length as the robot's patient list, since loading hides one entry there and shows
        // the entry with the same index here.
        for (var i = 0; i < 20; i++)
        {
            var p = new SceneObject($"Aboard{i}", t);
            p.Hide();
            ac.Patients.Add(p);
        }
        // Stowed tools start visible, while the robot's copies start hidden.
        for (var i = 0; i < Tools; i++) ac.AmbulanceObjects.Add(new SceneObject($"Stowed{i}", t));
        ac.lights = new SceneObject("Lights", t);
        ac.lights.Hide();
        ac.Arrow = new SceneObject("AmbulanceArrow", t);
        ac.Arrow.AddComponent<AmbulanceArrow>();
        return t;
    }
}
