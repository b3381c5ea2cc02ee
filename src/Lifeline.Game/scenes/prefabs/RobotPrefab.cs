using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>
/// The rescue robot: white body with orange trim and a red cross, a head with a glowing visor and an antenna,
/// two arms, a scanner in the left hand, the four tools for the right hand (each with its spray effect as
/// first child), one carried patient for each of the 20 level slots and a guide arrow above the head.
/// Its origin is between the feet; it faces the forward axis.
/// </summary>
public static class RobotPrefab
{
    /// <summary>Tools by index: the hydraulic cutter, the first-aid kit, the fire extinguisher and the traffic cone.</summary>
    public static readonly string[] ToolNames = { "Cutter", "FirstAidKit", "Extinguisher", "Cone" };

    /// <summary>The robot's animation parameters, as the mission's task actions set them.</summary>
    public static AnimatorController Controller() => new AnimatorController("Robot")
        .AddBool("Pull").AddBool("PickBox").AddBool("PickPatient").AddBool("Spraying").AddInt("CheckUp")
        .AddStates("Idle", "Walk", "StuntJump");

    /// <summary>Builds the robot under a parent (or at the scene root).</summary>
    public static SceneObject Build(string name = "Robot", SceneObject? parent = null)
    {
        var m = new RobotPrefabPalette();
        var robot = new SceneObject(name, parent) { Tag = "Player" };
        BuildBody(robot, m);

        var animator = robot.AddComponent<Animator>();
        animator.Controller = Controller();
        animator.IkPass = true;

        var handR = new SceneObject("HandR", robot);
        handR.Transform.LocalPosition = new Vector3(0.5f, 0.82f, 0.22f);
        var handL = new SceneObject("HandL", robot);
        handL.Transform.LocalPosition = new Vector3(-0.5f, 0.82f, 0.22f);
        Part(handL, "Scanner", ShapeKind.Box, m.Dark, new Vector3(0, 0, 0.08f), new Vector3(0.12f, 0.2f, 0.08f));
        Part(handL, "ScannerScreen", ShapeKind.Box, m.Visor, new Vector3(0, 0.03f, 0.125f), new Vector3(0.09f, 0.1f, 0.01f));

        var controller = robot.AddComponent<RobotController>();
        for (var i = 0; i < ToolNames.Length; i++) controller.Instruments.Add(Tool(handR, i, m));

        var ik = robot.AddComponent<IKHandler>();
        ik.animator = animator;
        ik.rightHand = handR.Transform;
        ik.leftHand = handL.Transform;

        var carried = new SceneObject("CarriedPatients", robot);
        carried.Transform.LocalPosition = new Vector3(0, 1.05f, 0.5f);
        for (var slot = 0; slot < 20; slot++)
        {
            var p = AmbulancePrefabPatient.Build(carried, slot, lying: false);
            p.Hide();
            controller.patient.Add(p);
        }

        controller.Arrow = GuideArrow(robot, new Vector3(0, 2.55f, 0), 0.35f, m.Arrow);
        return robot;
    }

    /// <summary>The robot's shell: legs, body with its red cross, arms, head with visor and antenna.</summary>
    private static void BuildBody(SceneObject robot, RobotPrefabPalette m)
    {
        Part(robot, "LegL", ShapeKind.Capsule, m.Dark, new Vector3(-0.18f, 0.45f, 0), new Vector3(0.24f, 0.9f, 0.24f));
        Part(robot, "LegR", ShapeKind.Capsule, m.Dark, new Vector3(0.18f, 0.45f, 0), new Vector3(0.24f, 0.9f, 0.24f));
        Part(robot, "FootL", ShapeKind.Box, m.Trim, new Vector3(-0.18f, 0.06f, 0.06f), new Vector3(0.26f, 0.12f, 0.36f));
        Part(robot, "FootR", ShapeKind.Box, m.Trim, new Vector3(0.18f, 0.06f, 0.06f), new Vector3(0.26f, 0.12f, 0.36f));
        Part(robot, "Hips", ShapeKind.Box, m.Dark, new Vector3(0, 0.92f, 0), new Vector3(0.55f, 0.2f, 0.35f));
        Part(robot, "Torso", ShapeKind.Box, m.Shell, new Vector3(0, 1.32f, 0), new Vector3(0.72f, 0.66f, 0.44f));
        Part(robot, "Belt", ShapeKind.Box, m.Trim, new Vector3(0, 1.04f, 0), new Vector3(0.74f, 0.1f, 0.46f));
        Part(robot, "CrossV", ShapeKind.Box, m.Cross, new Vector3(0, 1.38f, 0.225f), new Vector3(0.08f, 0.26f, 0.02f));
        Part(robot, "CrossH", ShapeKind.Box, m.Cross, new Vector3(0, 1.38f, 0.225f), new Vector3(0.26f, 0.08f, 0.02f));
        Part(robot, "Backpack", ShapeKind.Box, m.Trim, new Vector3(0, 1.35f, -0.3f), new Vector3(0.5f, 0.5f, 0.18f));
        Part(robot, "ShoulderL", ShapeKind.Sphere, m.Trim, new Vector3(-0.44f, 1.58f, 0), new Vector3(0.22f, 0.22f, 0.22f));
        Part(robot, "ShoulderR", ShapeKind.Sphere, m.Trim, new Vector3(0.44f, 1.58f, 0), new Vector3(0.22f, 0.22f, 0.22f));
        Part(robot, "ArmL", ShapeKind.Capsule, m.Shell, new Vector3(-0.5f, 1.22f, 0.06f), new Vector3(0.18f, 0.72f, 0.18f));
        Part(robot, "ArmR", ShapeKind.Capsule, m.Shell, new Vector3(0.5f, 1.22f, 0.06f), new Vector3(0.18f, 0.72f, 0.18f));
        Part(robot, "Neck", ShapeKind.Cylinder, m.Dark, new Vector3(0, 1.71f, 0), new Vector3(0.14f, 0.1f, 0.14f));
        Part(robot, "Head", ShapeKind.Box, m.Shell, new Vector3(0, 1.9f, 0), new Vector3(0.46f, 0.36f, 0.4f));
        Part(robot, "Visor", ShapeKind.Box, m.Visor, new Vector3(0, 1.92f, 0.2f), new Vector3(0.36f, 0.12f, 0.02f));
        Part(robot, "EarL", ShapeKind.Cylinder, m.Trim, new Vector3(-0.25f, 1.9f, 0), new Vector3(0.12f, 0.06f, 0.12f), Angles.Euler(0, 0, 90));
        Part(robot, "EarR", ShapeKind.Cylinder, m.Trim, new Vector3(0.25f, 1.9f, 0), new Vector3(0.12f, 0.06f, 0.12f), Angles.Euler(0, 0, 90));
        Part(robot, "Antenna", ShapeKind.Cylinder, m.Dark, new Vector3(0.12f, 2.17f, 0), new Vector3(0.03f, 0.2f, 0.03f));
        Part(robot, "AntennaTip", ShapeKind.Sphere, m.Cross, new Vector3(0.12f, 2.29f, 0), new Vector3(0.07f, 0.07f, 0.07f));
    }

    /// <summary>
    /// The robot at the wheel, seen through the cab's windows only: head, visor, shoulders and arms, few parts,
    /// since it rides in every frame of a drive.
    /// </summary>
    public static void BuildSeated(SceneObject figure, RobotPrefabPalette m)
    {
        Part(figure, "Torso", ShapeKind.Box, m.Shell, new Vector3(0, 1.32f, 0), new Vector3(0.72f, 0.66f, 0.44f));
        Part(figure, "Head", ShapeKind.Box, m.Shell, new Vector3(0, 1.9f, 0), new Vector3(0.46f, 0.36f, 0.4f));
        Part(figure, "Visor", ShapeKind.Box, m.Visor, new Vector3(0, 1.92f, 0.2f), new Vector3(0.36f, 0.12f, 0.02f));
        Part(figure, "Arms", ShapeKind.Box, m.Trim, new Vector3(0, 1.45f, 0.2f), new Vector3(1.0f, 0.16f, 0.4f));
    }

    // Each tool hangs from the right hand, hidden until the mission hands it over; its first child is its effect.
    private static SceneObject Tool(SceneObject hand, int index, RobotPrefabPalette m)
    {
        var tool = new SceneObject(ToolNames[index], hand);
        var spray = new SceneObject("Spray", tool);
        spray.Transform.LocalPosition = new Vector3(0, 0.05f, 0.45f);
        var fx = spray.AddComponent<Particles>();
        fx.StartSpeed = 6f;
        fx.StartSize = 0.25f;
        fx.EmissionRate = 60f;
        fx.StartLifetime = 0.8f;
        fx.ConeAngle = 12f;
        fx.Color = index == 2 ? new Color(0.95f, 0.97f, 1f, 0.9f) : new Color(1f, 0.8f, 0.2f, 0.9f);
        spray.Hide();
        switch (index)
        {
            case 0:
                Part(tool, "Grip", ShapeKind.Box, m.Tool, new Vector3(0, 0, 0.05f), new Vector3(0.12f, 0.14f, 0.34f));
                Part(tool, "JawL", ShapeKind.Box, m.Steel, new Vector3(-0.04f, 0, 0.32f), new Vector3(0.04f, 0.06f, 0.24f));
                Part(tool, "JawR", ShapeKind.Box, m.Steel, new Vector3(0.04f, 0, 0.32f), new Vector3(0.04f, 0.06f, 0.24f));
                break;
            case 1:
                Part(tool, "Case", ShapeKind.Box, m.Kit, new Vector3(0, -0.12f, 0.08f), new Vector3(0.32f, 0.24f, 0.12f));
                Part(tool, "KitCrossV", ShapeKind.Box, m.White, new Vector3(0, -0.12f, 0.145f), new Vector3(0.04f, 0.14f, 0.01f));
                Part(tool, "KitCrossH", ShapeKind.Box, m.White, new Vector3(0, -0.12f, 0.145f), new Vector3(0.14f, 0.04f, 0.01f));
                break;
            case 2:
                Part(tool, "Bottle", ShapeKind.Cylinder, m.Cross, new Vector3(0, -0.1f, 0.08f), new Vector3(0.16f, 0.44f, 0.16f));
                Part(tool, "Nozzle", ShapeKind.Cylinder, m.Dark, new Vector3(0, 0.05f, 0.28f), new Vector3(0.05f, 0.3f, 0.05f), Angles.Euler(90, 0, 0));
                break;
            default:
                Part(tool, "Cone", ShapeKind.Cone, m.Trim, new Vector3(0, -0.1f, 0.12f), new Vector3(0.3f, 0.45f, 0.3f));
                Part(tool, "Band", ShapeKind.Cylinder, m.White, new Vector3(0, -0.08f, 0.12f), new Vector3(0.19f, 0.06f, 0.19f));
                break;
        }
        tool.AddComponent<EnableIK>();
        tool.Hide();
        return tool;
    }

    /// <summary>A guide arrow: a cone pointing along its object's forward axis, turned by <see cref="AmbulanceArrow"/>.</summary>
    public static SceneObject GuideArrow(SceneObject parent, Vector3 at, float scale, Material material)
    {
        var arrow = new SceneObject("Arrow", parent);
        arrow.Transform.LocalPosition = at;
        Part(arrow, "Tip", ShapeKind.Cone, material, new Vector3(0, 0, 0.45f * scale * 2f), new Vector3(0.7f, 0.9f, 0.7f) * scale * 2f, Angles.Euler(90, 0, 0));
        Part(arrow, "Shaft", ShapeKind.Box, material, new Vector3(0, 0, -0.2f * scale * 2f), new Vector3(0.25f, 0.12f, 0.7f) * scale * 2f);
        arrow.AddComponent<AmbulanceArrow>();
        return arrow;
    }

    /// <summary>A child object drawn as one primitive.</summary>
    public static SceneObject Part(SceneObject parent, string name, ShapeKind kind, Material material, Vector3 at, Vector3 size, Quaternion? turn = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        if (turn is { } q) o.Transform.LocalRotation = q;
        var s = o.AddComponent<Shape>();
        s.Kind = kind;
        s.Material = material;
        s.Size = size;
        return o;
    }
}
