/*
 * Builds the scene objects that the physics tests share, each with one collider sized in world
 * units. The builders return the collider rather than the object, so WithBody and Recorder can
 * extend it and tests can reach the object through it. A GameHost is created by the tests before
 * they call these.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: objects with one collider, optionally a body.</summary>
internal static class Shapes
{
    /// <summary>
    /// A null size means a 1 x 1 x 1 box. The position is assigned after the parent is set and is a
    /// world position, so a child built at its parent's position has no offset from it.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size ?? Vector3.One;
        c.IsTrigger = trigger;
        return c;
    }

    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, bool trigger = false, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Height counts the round caps: with radius 0.5 and height 2 the tips are 1 from the centre
    /// and the cap centres 0.5. Direction 1 is the y axis, 0 the x axis.
    /// </summary>
    public static CapsuleCollider Capsule(string name, Vector3 position, float radius = 0.5f, float height = 2f, int direction = 1, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = position;
        var c = o.AddComponent<CapsuleCollider>();
        c.Radius = radius;
        c.Height = height;
        c.Direction = direction;
        return c;
    }

    /// <summary>A static ground slab whose top face is at y = top.</summary>
    public static BoxCollider Ground(float top = 0f, float size = 40f, float thickness = 1f) =>
        Box("Ground", new Vector3(0f, top - thickness * 0.5f, 0f), new Vector3(size, thickness, size));

    /// <summary>Adds a body to the collider's object.</summary>
    public static RigidBody WithBody(this Collider c, float mass = 1f, bool kinematic = false)
    {
        var b = c.Object.AddComponent<RigidBody>();
        b.Mass = mass;
        b.IsKinematic = kinematic;
        return b;
    }

    /// <summary>
    /// Each call adds another recorder, so calling it twice gives one object two listeners, which
    /// hear events in the order they were added.
    /// </summary>
    public static EventRecorder Recorder(this Collider c) => c.Object.AddComponent<EventRecorder>();
}
