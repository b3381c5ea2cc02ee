/*
 * Builds still figures by making one object with Make.Node and adding several shapes to that same
 * object, so offsets are local and the whole figure moves and turns as one. There are no separate
 * limb objects to animate, and no colliders are added. Doctor extends the figure that Standing
 * returns. Colours come from Palette, so figures share materials, and recolouring one figure's
 * material recolours the others that use it.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Low-poly people: standing bystanders, doctors, and casualties lying on the ground.</summary>
public static class PeoplePrefabs
{
    /// <summary>A standing person about 1.75 m tall, facing its forward axis.</summary>
    public static SceneObject Standing(string name, SceneObject? parent, Vector3 position, float yaw, Material shirt, Material? trousers = null)
    {
        var o = Make.Node(name, parent, position, yaw);
        // The origin is at the feet: the legs run from 0 to 0.9, where the torso (0.89 to 1.51)
        // overlaps them slightly. Null trousers become jeans.
        Make.Shape(o, ShapeKind.Capsule, trousers ?? Palette.Jeans, new Vector3(-0.12f, 0.45f, 0f), new Vector3(0.2f, 0.9f, 0.2f));
        Make.Shape(o, ShapeKind.Capsule, trousers ?? Palette.Jeans, new Vector3(0.12f, 0.45f, 0f), new Vector3(0.2f, 0.9f, 0.2f));
        Make.Shape(o, ShapeKind.Box, shirt, new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.62f, 0.28f));
        Make.Shape(o, ShapeKind.Capsule, shirt, new Vector3(-0.32f, 1.15f, 0f), new Vector3(0.14f, 0.6f, 0.14f));
        Make.Shape(o, ShapeKind.Capsule, shirt, new Vector3(0.32f, 1.15f, 0f), new Vector3(0.14f, 0.6f, 0.14f));
        Make.Shape(o, ShapeKind.Sphere, Palette.Skin, new Vector3(0f, 1.65f, 0f), new Vector3(0.3f, 0.32f, 0.3f));
        // A little wider than the head but set 0.03 back, so the face stays clear in front.
        Make.Shape(o, ShapeKind.Sphere, Palette.Hair, new Vector3(0f, 1.74f, -0.03f), new Vector3(0.31f, 0.18f, 0.31f));
        return o;
    }

    /// <summary>A doctor in a white coat.</summary>
    public static SceneObject Doctor(string name, SceneObject? parent, Vector3 position, float yaw)
    {
        var o = Standing(name, parent, position, yaw, Palette.DoctorCoat, Palette.Scrubs);
        // The badge's back face is at z = 0.14, exactly the front of the torso box in Standing; a
        // deeper torso would swallow it.
        Make.Shape(o, ShapeKind.Box, Palette.HospitalRed, new Vector3(0.14f, 1.35f, 0.15f), new Vector3(0.1f, 0.1f, 0.02f));
        return o;
    }

    /// <summary>A person lying on the ground along its forward axis, with the "LookTarget" child at the chest.</summary>
    public static SceneObject Lying(string name, SceneObject? parent, Vector3 position, float yaw, Material shirt)
    {
        // Here the origin is near the middle of the body, not at the feet: the legs reach z = -1.0
        // and the hair 0.93. The yaw gives the direction in which the head points.
        var o = Make.Node(name, parent, position, yaw);
        Make.Shape(o, ShapeKind.Box, Palette.Jeans, new Vector3(0f, 0.12f, -0.55f), new Vector3(0.45f, 0.22f, 0.9f));
        Make.Shape(o, ShapeKind.Box, shirt, new Vector3(0f, 0.15f, 0.25f), new Vector3(0.52f, 0.26f, 0.65f));
        Make.Shape(o, ShapeKind.Sphere, Palette.Skin, new Vector3(0f, 0.16f, 0.75f), new Vector3(0.3f, 0.3f, 0.32f));
        Make.Shape(o, ShapeKind.Sphere, Palette.Hair, new Vector3(0f, 0.2f, 0.82f), new Vector3(0.31f, 0.26f, 0.22f));
        // An empty child without a shape, inside the torso box; as a child it follows the person's
        // position and yaw.
        Make.Node("LookTarget", o, new Vector3(0f, 0.2f, 0.3f));
        return o;
    }

    /// <summary>A rescue-robot figure for the level-end sequences (white body, blue visor, red cross on the chest).</summary>
    public static SceneObject RobotFigure(string name, SceneObject? parent, Vector3 position, float yaw)
    {
        var o = Make.Node(name, parent, position, yaw);
        // These names live in the same table as Palette's own, so a second robot reuses the
        // materials of the first.
        var shell = Palette.Get("RobotShell", new Color(0.92f, 0.94f, 0.97f));
        var joint = Palette.Get("RobotJoint", new Color(0.25f, 0.28f, 0.34f));
        var visor = Palette.Get("RobotVisor", new Color(0.15f, 0.55f, 0.95f), emissive: true);
        Make.Shape(o, ShapeKind.Box, joint, new Vector3(-0.16f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.24f));
        Make.Shape(o, ShapeKind.Box, joint, new Vector3(0.16f, 0.45f, 0f), new Vector3(0.22f, 0.9f, 0.24f));
        Make.Shape(o, ShapeKind.Box, shell, new Vector3(0f, 1.25f, 0f), new Vector3(0.7f, 0.75f, 0.42f));
        // Two bars with the same centre and swapped width and height form the cross. Their backs
        // touch the torso front at z = 0.21.
        Make.Shape(o, ShapeKind.Box, Palette.HospitalRed, new Vector3(0f, 1.32f, 0.22f), new Vector3(0.26f, 0.08f, 0.02f));
        Make.Shape(o, ShapeKind.Box, Palette.HospitalRed, new Vector3(0f, 1.32f, 0.22f), new Vector3(0.08f, 0.26f, 0.02f));
        Make.Shape(o, ShapeKind.Capsule, shell, new Vector3(-0.45f, 1.2f, 0f), new Vector3(0.18f, 0.7f, 0.18f));
        Make.Shape(o, ShapeKind.Capsule, shell, new Vector3(0.45f, 1.2f, 0f), new Vector3(0.18f, 0.7f, 0.18f));
        Make.Shape(o, ShapeKind.Box, shell, new Vector3(0f, 1.85f, 0f), new Vector3(0.45f, 0.4f, 0.4f));
        Make.Shape(o, ShapeKind.Box, visor, new Vector3(0f, 1.88f, 0.2f), new Vector3(0.36f, 0.14f, 0.02f));
        return o;
    }
}
