using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>
/// The ground ambulances: white vans with a red stripe, red crosses, a light bar, rear doors that open, a
/// stretcher that rolls out with the 20 patients on it, the stowed tools, siren lights, a guide arrow and the
/// robot seated in the cab as child 13. Origin on the ground under the middle; faces the forward axis.
/// </summary>
public static class AmbulancePrefab
{
    /// <summary>Index of the cab figure among the ambulance's children (hidden while the robot is out).</summary>
    public const int CabRobotChild = 13;

    /// <summary>The look of each ambulance model (length, height, accent colour, wheel size).</summary>
    private static readonly (string Name, float Length, float Height, Color Accent, float Wheel)[] Models =
    {
        ("Classic", 5.4f, 2.5f, new Color(0.86f, 0.1f, 0.12f, 1f), 0.42f),
        ("Rapid", 4.8f, 2.4f, new Color(1f, 0.85f, 0.1f, 1f), 0.4f),
        ("Highway", 6.0f, 2.6f, new Color(0.15f, 0.35f, 0.9f, 1f), 0.44f),
        ("Rescue4x4", 5.2f, 2.7f, new Color(0.1f, 0.6f, 0.3f, 1f), 0.55f),
    };

    /// <summary>Number of ambulance models.</summary>
    public static int ModelCount => Models.Length;

    /// <summary>The proportions and accent colour of a model, shared with its flying form.</summary>
    public static (float Length, float Height, Color Accent) Look(int model)
    {
        var m = Models[model % Models.Length];
        return (m.Length, m.Height, m.Accent);
    }

    /// <summary>Builds the ground-ambulance template of a model.</summary>
    public static SceneObject BuildTemplate(int model)
    {
        var root = SceneObject.CreateTemplate($"Ambulance{model}");
        root.Tag = "Vehicle";
        Fill(root, model);
        return root;
    }

    /// <summary>Adds the model's parts and its <see cref="AmbulanceController"/> to an object.</summary>
    public static AmbulanceController Fill(SceneObject root, int model)
    {
        var m = new RobotPrefabPalette();
        var (_, len, height, accentColor, wheel) = Models[model % Models.Length];
        var accent = new Material($"Accent{model}", accentColor);
        var half = len / 2f;
        var boxLen = len * 0.66f;
        var boxZ = -half + boxLen / 2f;
        var floor = wheel + 0.25f;

        // 0 to 6: the shell, its markings and the light bar.
        RobotPrefab.Part(root, "Body", ShapeKind.Box, m.White, new Vector3(0, floor + (height - floor) / 2f, boxZ), new Vector3(2.2f, height - floor, boxLen));
        var cabLen = len - boxLen;
        var cabH = (height - floor) * 0.72f;
        RobotPrefab.Part(root, "Cab", ShapeKind.Box, m.White, new Vector3(0, floor + cabH / 2f, half - cabLen / 2f), new Vector3(2.1f, cabH, cabLen));
        var windows = RobotPrefab.Part(root, "Windows", ShapeKind.Box, m.Glass, new Vector3(0, floor + cabH * 0.72f, half - 0.02f), new Vector3(1.8f, cabH * 0.4f, 0.06f));
        RobotPrefab.Part(windows, "SideL", ShapeKind.Box, m.Glass, new Vector3(-1.04f, 0, -cabLen / 2f), new Vector3(0.04f, cabH * 0.4f, cabLen * 0.6f));
        RobotPrefab.Part(windows, "SideR", ShapeKind.Box, m.Glass, new Vector3(1.04f, 0, -cabLen / 2f), new Vector3(0.04f, cabH * 0.4f, cabLen * 0.6f));
        var stripe = RobotPrefab.Part(root, "Stripe", ShapeKind.Box, m.Cross, new Vector3(0, floor + 0.45f, 0), new Vector3(2.24f, 0.28f, len - 0.04f));
        RobotPrefab.Part(stripe, "Accent", ShapeKind.Box, accent, new Vector3(0, -0.2f, 0), new Vector3(2.25f, 0.1f, len - 0.1f));
        var crosses = new SceneObject("Crosses", root);
        foreach (var side in new[] { -1.115f, 1.115f })
        {
            RobotPrefab.Part(crosses, "V", ShapeKind.Box, m.Cross, new Vector3(side, floor + 1.25f, boxZ), new Vector3(0.02f, 0.8f, 0.26f));
            RobotPrefab.Part(crosses, "H", ShapeKind.Box, m.Cross, new Vector3(side, floor + 1.25f, boxZ), new Vector3(0.02f, 0.26f, 0.8f));
        }
        RobotPrefab.Part(crosses, "RoofV", ShapeKind.Box, m.Cross, new Vector3(0, height + 0.01f, boxZ), new Vector3(0.3f, 0.02f, 1f));
        RobotPrefab.Part(crosses, "RoofH", ShapeKind.Box, m.Cross, new Vector3(0, height + 0.01f, boxZ), new Vector3(1f, 0.02f, 0.3f));
        var wheels = new SceneObject("Wheels", root);
        foreach (var (x, z) in new[] { (-1.0f, half - 0.9f), (1.0f, half - 0.9f), (-1.0f, -half + 0.9f), (1.0f, -half + 0.9f) })
            RobotPrefab.Part(wheels, "Wheel", ShapeKind.Cylinder, m.Tyre, new Vector3(x, wheel, z), new Vector3(wheel * 2f, 0.36f, wheel * 2f), Angles.Euler(0, 0, 90));
        var bar = new SceneObject("LightBar", root);
        bar.Transform.LocalPosition = new Vector3(0, floor + cabH + 0.08f, half - cabLen / 2f);
        RobotPrefab.Part(bar, "Red", ShapeKind.Box, m.SirenRed, new Vector3(-0.42f, 0, 0), new Vector3(0.8f, 0.16f, 0.34f));
        RobotPrefab.Part(bar, "Blue", ShapeKind.Box, m.SirenBlue, new Vector3(0.42f, 0, 0), new Vector3(0.8f, 0.16f, 0.34f));

        // 7: the siren lights, switched by the siren button.
        var lights = new SceneObject("Lights", root);
        lights.Transform.LocalPosition = bar.Transform.LocalPosition;
        foreach (var (x, c) in new[] { (-0.5f, new Color(1f, 0.15f, 0.15f, 1f)), (0.5f, new Color(0.2f, 0.4f, 1f, 1f)) })
        {
            var l = new SceneObject("Siren", lights);
            l.Transform.LocalPosition = new Vector3(x, 0.3f, 0);
            var light = l.AddComponent<Light>();
            light.Kind = LightKind.Point;
            light.Color = c;
            light.Intensity = 2f;
            light.Range = 12f;
        }
        lights.Hide();

        // 8, 9: the rear doors, hinged at the outer edges.
        var doorCtl = new AnimatorController("AmbulanceDoor").AddBool("Open").AddStates("Closed", "Opened");
        var doors = new List<Animator>();
        foreach (var side in new[] { -1, 1 })
        {
            var hinge = new SceneObject(side < 0 ? "DoorL" : "DoorR", root);
            hinge.Transform.LocalPosition = new Vector3(side * 1.08f, floor + (height - floor) / 2f, -half - 0.02f);
            RobotPrefab.Part(hinge, "Panel", ShapeKind.Box, m.White, new Vector3(-side * 0.54f, 0, 0), new Vector3(1.06f, height - floor - 0.1f, 0.06f));
            RobotPrefab.Part(hinge, "Chevron", ShapeKind.Box, accent, new Vector3(-side * 0.54f, -0.3f, -0.04f), new Vector3(1f, 0.3f, 0.02f));
            RobotPrefab.Part(hinge, "Window", ShapeKind.Box, m.Glass, new Vector3(-side * 0.54f, 0.45f, -0.04f), new Vector3(0.6f, 0.4f, 0.02f));
            var animator = hinge.AddComponent<Animator>();
            animator.Controller = doorCtl;
            var pose = hinge.AddComponent<AmbulancePrefabPose>();
            pose.OpenPosition = hinge.Transform.LocalPosition;
            pose.OpenRotation = Angles.Euler(0, side * 110f, 0);
            doors.Add(animator);
        }

        // 10: the stretcher, which rolls out of the back with the patient on it.
        var stretcher = new SceneObject("Stretcher", root);
        stretcher.Transform.LocalPosition = new Vector3(0, floor + 0.45f, boxZ);
        RobotPrefab.Part(stretcher, "Bed", ShapeKind.Box, m.Sheet, Vector3.Zero, new Vector3(0.7f, 0.12f, 1.9f));
        RobotPrefab.Part(stretcher, "Frame", ShapeKind.Box, m.Steel, new Vector3(0, -0.25f, 0), new Vector3(0.6f, 0.06f, 1.8f));
        var stretcherCtl = new AnimatorController("Stretcher").AddBool("Straticher").AddStates("In", "Out");
        stretcher.AddComponent<Animator>().Controller = stretcherCtl;
        var slide = stretcher.AddComponent<AmbulancePrefabPose>();
        slide.Parameter = "Straticher";
        slide.OpenPosition = new Vector3(0, floor - 0.1f, -half - 1.3f);
        slide.Speed = 1.5f;
        var lying = new SceneObject("Patients", stretcher);
        lying.Transform.LocalPosition = new Vector3(0, 0.22f, 0);
        var patients = new List<SceneObject>();
        for (var slot = 0; slot < 20; slot++)
        {
            var p = AmbulancePrefabPatient.Build(lying, slot, lying: true);
            p.Hide();
            patients.Add(p);
        }

        // 11: the tools stowed on the rear shelf, by tool index.
        var shelf = new SceneObject("Tools", root);
        shelf.Transform.LocalPosition = new Vector3(0.75f, floor + 0.5f, -half + 0.5f);
        var stowed = new List<SceneObject>
        {
            RobotPrefab.Part(shelf, "Cutter", ShapeKind.Box, m.Tool, new Vector3(0, 0, 0), new Vector3(0.2f, 0.2f, 0.5f)),
            RobotPrefab.Part(shelf, "FirstAidKit", ShapeKind.Box, m.Kit, new Vector3(0, 0.35f, 0), new Vector3(0.35f, 0.26f, 0.14f)),
            RobotPrefab.Part(shelf, "Extinguisher", ShapeKind.Cylinder, m.Cross, new Vector3(-1.5f, 0.1f, 0), new Vector3(0.18f, 0.5f, 0.18f)),
            RobotPrefab.Part(shelf, "Cone", ShapeKind.Cone, m.Trim, new Vector3(-1.5f, 0.1f, 0.3f), new Vector3(0.3f, 0.45f, 0.3f)),
        };

        // 12: the seats; 13: the robot at the wheel.
        var seats = new SceneObject("Seats", root);
        RobotPrefab.Part(seats, "Seat", ShapeKind.Box, m.Dark, new Vector3(-0.5f, floor + 0.3f, half - cabLen / 2f - 0.2f), new Vector3(0.6f, 0.5f, 0.6f));
        var cabRobot = new SceneObject("RobotInCab", root);
        cabRobot.Transform.LocalPosition = new Vector3(-0.5f, floor - 0.35f, half - cabLen / 2f);
        cabRobot.Transform.LocalScale = new Vector3(0.8f);
        RobotPrefab.BuildSeated(cabRobot, m);

        // 14: the guide arrow above the roof; 15, 16: the spots the mission uses around the van.
        var arrow = RobotPrefab.GuideArrow(root, new Vector3(0, height + 1.4f, 0), 0.8f, m.Arrow);
        var playerPoint = new SceneObject("PlayerPoint", root);
        // The robot steps out on the kerb side (the right), where the casualties of the road scenes lie.
        playerPoint.Transform.LocalPosition = new Vector3(2.2f, 0, half - cabLen / 2f);
        playerPoint.Transform.LocalRotation = Angles.Euler(0, 90, 0);
        var spots = new SceneObject("DoorPositions", root);
        var doorSpots = new List<SceneObject>();
        foreach (var (name, at, yaw) in new[]
                 {
                     ("D0", new Vector3(0.6f, 0, -half - 1.2f), 0f),
                     ("D1", new Vector3(-0.6f, 0, -half - 1.4f), 0f),
                     ("D2", new Vector3(1.9f, 0, half - cabLen / 2f), -90f),
                 })
        {
            var s = new SceneObject(name, spots);
            s.Transform.LocalPosition = at;
            s.Transform.LocalRotation = Angles.Euler(0, yaw, 0);
            doorSpots.Add(s);
        }

        var controller = root.AddComponent<AmbulanceController>();
        controller.PlayerPoint = playerPoint;
        controller.DoorPosition = doorSpots;
        controller.Straitcher = stretcher;
        controller.Patients = patients;
        controller.AmbulanceObjects = stowed;
        controller.lights = lights;
        controller.Arrow = arrow;
        controller.doors = doors;
        return controller;
    }
}
