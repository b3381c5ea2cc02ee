/*
 * Creates everything the player moves or steers with and returns it in a VehicleRig, which
 * GameplayScene copies into the manager. Build makes the robot with its orbit camera, then the
 * walking and driving controls, the ambulance camera and minimap, one van per model, and the
 * flying ambulance. A FlyingCarController gets the ground and flight controls as two groups,
 * together with the buttons that switch between them. The private helpers below place and dress
 * single controls. At the end the robot, its controls, the vehicle canvas, both ground cameras and
 * the minimap are hidden until the mission shows them.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Scenes.Prefabs;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Scenes;

/// <summary>Builds the robot, the ambulances, the flying ambulance and their controls and cameras into the gameplay scene.</summary>
public static class GameplayVehicles
{
    /// <summary>The layer of the robot, so its own probes do not see it.</summary>
    public const int RobotLayer = 8;

    /// <summary>How far the walking and driving cameras see; the fog closes the view there, and what lies beyond is not drawn.</summary>
    public const float GroundViewDistance = 320f;

    /// <summary>How far the flying camera sees.</summary>
    public const float AirViewDistance = 520f;

    /// <summary>The layer of the ambulances.</summary>
    public const int VehicleLayer = 9;

    /// <summary>Flight speed while the thrust is held.</summary>
    public const float FlyingSpeed = 16f;

    private static readonly Color Panel = new(0.08f, 0.1f, 0.14f, 0.55f);
    private static readonly Color Go = new(0.15f, 0.65f, 0.3f, 0.85f);
    private static readonly Color Stop = new(0.8f, 0.2f, 0.2f, 0.85f);
    private static readonly Color Steer = new(0.2f, 0.35f, 0.7f, 0.85f);
    /// <summary>
    /// Used for the buttons that switch between ground and flight. Inside this class the name hides
    /// the Sky type that GameplayScene uses.
    /// </summary>
    private static readonly Color Sky = new(0.95f, 0.55f, 0.1f, 0.9f);

    /// <summary>Builds the vehicle part of the gameplay scene; interface controls go under the given canvas object.</summary>
    public static VehicleRig Build(SceneObject hudCanvas)
    {
        var rig = new VehicleRig();

        // The robot and its camera.
        var playerCamera = new SceneObject("PlayerCamera");
        var robotView = playerCamera.AddComponent<Camera>();
        // The cameras for walking, driving and flying have depths 1, 2 and 3, so no two share a
        // place in the drawing order.
        robotView.Depth = 1f;
        robotView.Far = GroundViewDistance;
        var orbit = playerCamera.AddComponent<OrbitCamera>();
        orbit.Distance = 5.5f;
        orbit.VerticalAngle = -18f;

        var robot = RobotPrefab.Build("Robot");
        robot.Layer = RobotLayer;
        var capsule = robot.AddComponent<CapsuleCollider>();
        // The centre is half the height (0.95 of 1.9), which puts the bottom of the capsule at the
        // robot's origin. Change both together, or the robot floats or sinks.
        capsule.Center = new Vector3(0, 0.95f, 0);
        capsule.Radius = 0.4f;
        capsule.Height = 1.9f;
        // Moved by its controller, not by forces: a kinematic body still meets every trigger zone.
        robot.AddComponent<RigidBody>().IsKinematic = true;
        var walker = robot.AddComponent<ThirdPersonController>();
        // Controller and camera refer to each other: the walker gets the camera's transform as its
        // view, and the orbit camera gets the robot as its target below, once the robot is set up.
        walker.View = playerCamera.Transform;
        robot.AddComponent<RoboOD>();
        Marker(robot, new Color(0.2f, 0.6f, 1f, 1f));
        orbit.Target = robot.Transform;

        // The look pad lies under every other control and panel: a canvas of its own, drawn first.
        var touchPad = new SceneObject("TouchPad");
        touchPad.AddComponent<Canvas>().SortOrder = -10;
        var look = new SceneObject("LookPad", touchPad);
        UiRect.Stretch(look, Vector2.Zero, Vector2.One);
        // The pad fills its canvas and gets no picture here. The same component serves the visible
        // flight pad further down.
        look.AddComponent<SteeringStick>();

        // Despite its name this is a plain element under the interface's canvas, with no Canvas
        // component of its own.
        var playerCanvas = Element(hudCanvas, "PlayerCanvas", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280f, 720f));
        // The joystick must stay the first child. GameplayScene skips child 0 and hands all later
        // children to the station gate, so anything created before it would take its place.
        var stick = Joystick(playerCanvas, "Joystick", "MOVE\nWASD / arrows");
        walker.Joystick = stick.GetComponent<TouchJoystick>();
        // This group can be hidden apart from the rest of the walking controls, as GameCompleted
        // does. It holds the fly toggle and the DOWN button; UP hangs directly on the player
        // canvas.
        var roboFly = new SceneObject("Ui_RoboFly", playerCanvas);
        UiRect.Stretch(roboFly, Vector2.Zero, Vector2.One);
        var flyToggle = Button(roboFly, "FlyToggle", "FLY / LAND [F]", new Vector2(1f, 0f), new Vector2(-110f, 330f), Sky, Key.F);
        flyToggle.GetComponent<Engine.Ui.Button>()!.OnClick.Add(new MethodBinding(walker, nameof(ThirdPersonController.ToggleFly)));
        // The button name is read from the walker instead of typed again, so button and controller
        // cannot drift apart. Ascend does the same.
        HoldButton(roboFly, "Descend", "DOWN [C]", new Vector2(1f, 0f), new Vector2(-260f, 110f), Steer, walker.DescendButton, Key.C);
        Text(playerCanvas, "WalkHint", "Walk with the joystick or WASD; follow the green arrow", new Vector2(0.5f, 1f), new Vector2(0f, -105f), 22);
        HoldButton(playerCanvas, "Ascend", "UP [Space]", new Vector2(1f, 0f), new Vector2(-110f, 110f), Steer, walker.AscendButton, Key.Space);

        var vehicleCanvas = Element(hudCanvas, "VehicleCanvas", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1280f, 720f));
        var ground = new SceneObject("GroundControls", vehicleCanvas);
        // Filling the whole parent makes the corner anchors of the buttons inside mean the corners
        // of the vehicle canvas.
        UiRect.Stretch(ground, Vector2.Zero, Vector2.One);
        // These four pass Key.None, so the letters in their captions bind no key on the buttons
        // themselves.
        HoldButton(ground, "SteerLeft", "LEFT [A]", new Vector2(0f, 0f), new Vector2(100f, 100f), Steer, "SteerLeft", Key.None);
        HoldButton(ground, "SteerRight", "RIGHT [D]", new Vector2(0f, 0f), new Vector2(240f, 100f), Steer, "SteerRight", Key.None);
        HoldButton(ground, "Brake", "BRAKE [S]", new Vector2(1f, 0f), new Vector2(-250f, 100f), Stop, "Brake", Key.None);
        HoldButton(ground, "Accelerate", "GAS [W]", new Vector2(1f, 0f), new Vector2(-100f, 120f), Go, "Accelerate", Key.None);

        var fly = new SceneObject("FlyControls", vehicleCanvas);
        UiRect.Stretch(fly, Vector2.Zero, Vector2.One);
        var steerPad = Element(fly, "SteeringStick", new Vector2(0f, 0f), new Vector2(180f, 180f), new Vector2(300f, 300f));
        steerPad.AddComponent<Picture>().Color = Panel;
        steerPad.AddComponent<SteeringStick>();
        Text(steerPad, "Label", "STEER\ndrag with the mouse", new Vector2(0.5f, 0.5f), Vector2.Zero, 20);
        // Thrust is a Button and not a HoldButton, because the press and release events wired to
        // the controller below belong to the Button component.
        var thrust = Button(fly, "Thrust", "THRUST [Space]", new Vector2(1f, 0f), new Vector2(-110f, 120f), Go, Key.Space);
        // Driving is the starting state, so the flight controls begin hidden, like the DRIVE
        // button and the flying camera.
        fly.Hide();

        var flyButton = Button(vehicleCanvas, "FlyButton", "FLY [F]", new Vector2(1f, 1f), new Vector2(-110f, -350f), Sky, Key.F);
        // Both switch buttons occupy the same spot, so only one may show at a time. Showing both
        // would stack them.
        var groundButton = Button(vehicleCanvas, "GroundButton", "DRIVE [G]", new Vector2(1f, 1f), new Vector2(-110f, -350f), Sky, Key.G);
        groundButton.Hide();
        var flyHint = Text(vehicleCanvas, "DriveHint", "Follow the arrow to the patient", new Vector2(0.5f, 1f), new Vector2(0f, -105f), 22);

        // The ambulance cameras and the minimap.
        var vehicleCamera = new SceneObject("VehicleCamera");
        var driveView = vehicleCamera.AddComponent<Camera>();
        driveView.Depth = 2f;
        driveView.Far = GroundViewDistance;
        // The camera is given a tag and no object, because no van has been chosen at this point.
        vehicleCamera.AddComponent<CarFollowCamera>().TargetTag = "Vehicle";
        var minimap = new SceneObject("VehicleMinimap");
        // Below the pause button of the corner, above the switch buttons.
        var map = minimap.AddComponent<Minimap>();
        // The map ends 276 below the top (96 plus 180), and the switch buttons are placed at 350.
        // Check both when resizing either.
        map.Top = 96f;
        map.SizeOnScreen = 180f;

        // Vans are added in model order, so the index in rig.Vehicles is the model number.
        for (var i = 0; i < AmbulancePrefab.ModelCount; i++) rig.Vehicles.Add(GroundAmbulance(i));

        var flying = FlyingAmbulancePrefab.Build("FlyingAmbulance", out var models);
        flying.Layer = VehicleLayer;
        var flyCamera = new SceneObject("FlyCamera");
        var flyView = flyCamera.AddComponent<Camera>();
        flyView.Depth = 3f;
        flyView.Far = AirViewDistance;
        var chase = flyCamera.AddComponent<FlightView>();
        chase.Target = flying;
        chase.Offset = new Vector3(12f, 0.35f, 11f);
        chase.FollowSpeedMult = 0.6f;
        flyCamera.Hide();

        var temp = new SceneObject("FlyTemp");
        var switcher = new SceneObject("FlyingCarController").AddComponent<FlyingCarController>();
        switcher.Temp = temp;
        // Ui_Handler.Resume reads this object through the manager's flyController, and shows the
        // vehicle canvas again only when the robot and this ambulance are both inactive.
        switcher.MianFlyingAmbulance = flying;
        // The list called ambulance receives the driving hint here; the vans themselves are in
        // rig.Vehicles.
        switcher.ambulance.Add(flyHint);
        switcher.GroundControls.Add(ground);
        switcher.FlyingAmbulance.AddRange(models);
        switcher.FlyControls.Add(fly);
        // The flying camera belongs to the flight group, so it is switched together with the
        // flight controls.
        switcher.FlyControls.Add(flyCamera);
        switcher.FlyButton = flyButton;
        switcher.GroundButton = groundButton;
        switcher.flyingspeed = FlyingSpeed;
        var press = thrust.GetComponent<Engine.Ui.Button>()!;
        // The last argument is passed to the method: pressing calls move_forward(true) and
        // releasing calls move_forward(false), so thrust lasts as long as the button is held.
        press.OnPress.Add(new MethodBinding(switcher, nameof(FlyingCarController.move_forward), true));
        press.OnRelease.Add(new MethodBinding(switcher, nameof(FlyingCarController.move_forward), false));
        thrust.AddComponent<FlyInputDisable>().flyController = switcher;
        flyButton.GetComponent<Engine.Ui.Button>()!.OnClick.Add(new MethodBinding(switcher, nameof(FlyingCarController.FlyControlsHandler)));
        groundButton.GetComponent<Engine.Ui.Button>()!.OnClick.Add(new MethodBinding(switcher, nameof(FlyingCarController.GroundControlsHandler)));

        // Everything waits for the mission: the robot is placed by the instruction panel, the rest at boarding.
        foreach (var o in new[] { robot, playerCamera, touchPad, playerCanvas, vehicleCanvas, vehicleCamera, minimap }) o.Hide();

        // GameplayScene reads these members without checking them, so one left out here arrives in
        // the manager as null.
        rig.Player = robot;
        rig.PlayerCamera = playerCamera;
        rig.PlayerCanvas = playerCanvas;
        rig.TouchPad = touchPad;
        rig.Ui_RoboFly = roboFly;
        rig.VehicleCanvas = vehicleCanvas;
        rig.VehicleCamera = vehicleCamera;
        rig.VehicleMinimap = minimap;
        rig.FlyController = switcher;
        rig.FlyingAmbulance = flying;
        rig.FlyCamera = flyCamera;
        return rig;
    }

    /// <summary>A ground-ambulance template of one model: the van with its car physics, body and collider.</summary>
    public static SceneObject GroundAmbulance(int model)
    {
        var t = AmbulancePrefab.BuildTemplate(model);
        t.Layer = VehicleLayer;
        var box = t.AddComponent<BoxCollider>();
        // The box runs from y 0.2 to 2.5 (1.35 plus or minus 1.15), leaving a gap of 0.2 between
        // its underside and the van's origin.
        box.Center = new Vector3(0, 1.35f, 0);
        box.Size = new Vector3(2.2f, 2.3f, 5.2f);
        var body = t.AddComponent<RigidBody>();
        body.Mass = 1500f;
        // With rotation frozen, collisions cannot tip or spin the van.
        body.Constraints = BodyConstraints.FreezeRotation;
        t.AddComponent<CarPhysics>();
        t.AddComponent<AssignMapTarget>();
        Marker(t, new Color(1f, 1f, 1f, 1f));
        return t;
    }

    // A minimap marker that MapCheck switches on once the map is up.
    private static void Marker(SceneObject o, Color color)
    {
        var marker = o.AddComponent<MinimapMarker>();
        marker.Color = color;
        marker.Size = 14f;
        // Starts off, so each object with a marker also needs the MapCheck added below. Unlike the
        // hospital markers, this one does not set KeepAtEdge.
        marker.Enabled = false;
        o.AddComponent<MapCheck>();
    }

    private static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // The position is an offset from the anchor with y pointing up: anchor (1, 0) with (-110,
        // 330) lies 110 left of the right edge and 330 above the bottom.
        var o = new SceneObject(name, parent);
        UiRect.Place(o, anchor, position, size);
        return o;
    }

    private static SceneObject Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, int size)
    {
        // The box is always 560 by 60, whatever the text or font size, so a longer hint needs a
        // larger box here.
        var o = Element(parent, name, anchor, position, new Vector2(560f, 60f));
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        return o;
    }

    private static SceneObject Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Color color, Key key)
    {
        var o = Element(parent, name, anchor, position, new Vector2(180f, 110f));
        o.AddComponent<Picture>().Color = color;
        o.AddComponent<Engine.Ui.Button>();
        // The shortcut component is added only for a real key, so a button with Key.None answers
        // to the pointer alone.
        if (key != Key.None) o.AddComponent<ButtonShortcut>().Key = key;
        Caption(o, text);
        return o;
    }

    private static SceneObject HoldButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Color color, string button, Key key)
    {
        var o = Element(parent, name, anchor, position, new Vector2(130f, 130f));
        o.AddComponent<Picture>().Color = color;
        // Only a TouchButton is added, with no Button component, so callers cannot wire OnClick to
        // the result. The press is known by ButtonName instead.
        var touch = o.AddComponent<TouchButton>();
        touch.ButtonName = button;
        touch.KeyboardKey = key;
        Caption(o, text);
        return o;
    }

    private static SceneObject Joystick(SceneObject parent, string name, string text)
    {
        // The place is fixed at the bottom left. The caller fetches the TouchJoystick from the
        // returned object to connect it to the walker.
        var o = Element(parent, name, new Vector2(0f, 0f), new Vector2(170f, 170f), new Vector2(260f, 260f));
        o.AddComponent<Picture>().Color = Panel;
        o.AddComponent<TouchJoystick>();
        o.AddComponent<JoystickBindingOnOff>();
        Caption(o, text);
        return o;
    }

    private static void Caption(SceneObject o, string text)
    {
        // The label gets a child object of its own, stretched over the control, so the caption
        // follows the control's size while the picture stays on the parent.
        var t = new SceneObject("Text", o);
        UiRect.Stretch(t, Vector2.Zero, Vector2.One);
        var label = t.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 22;
        label.Bold = true;
    }
}
