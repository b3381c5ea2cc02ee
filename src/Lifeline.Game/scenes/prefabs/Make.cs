using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Small helpers the scene builders share: objects, shapes and colliders.</summary>
public static class Make
{
    /// <summary>An object under a parent (or at the root) at a local position and yaw.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector3 position = default, float yaw = 0f)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        if (yaw != 0f) o.Transform.LocalRotation = Angles.Euler(0f, yaw, 0f);
        return o;
    }

    /// <summary>A hidden object.</summary>
    public static SceneObject Hidden(string name, SceneObject? parent, Vector3 position = default, float yaw = 0f)
    {
        var o = Node(name, parent, position, yaw);
        o.Hide();
        return o;
    }

    /// <summary>Adds a shape to an object; offset and size are local.</summary>
    public static Shape Shape(SceneObject o, ShapeKind kind, Material material, Vector3 offset, Vector3 size, bool isStatic = false, Quaternion? rotation = null)
    {
        var s = o.AddComponent<Shape>();
        s.Kind = kind;
        s.Material = material;
        s.Offset = offset;
        s.Size = size;
        s.IsStatic = isStatic;
        if (rotation is { } r) s.LocalRotation = r;
        return s;
    }

    /// <summary>A box shape sitting on the object's origin height (offset is the box centre).</summary>
    public static Shape Box(SceneObject o, Material material, Vector3 center, Vector3 size, bool isStatic = true) =>
        Shape(o, ShapeKind.Box, material, center, size, isStatic);

    /// <summary>A solid box collider.</summary>
    public static BoxCollider Solid(SceneObject o, Vector3 center, Vector3 size)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Center = center;
        c.Size = size;
        return c;
    }

    /// <summary>A trigger box collider.</summary>
    public static BoxCollider Trigger(SceneObject o, Vector3 center, Vector3 size)
    {
        var c = Solid(o, center, size);
        c.IsTrigger = true;
        return c;
    }
}
