using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>A solid contact as seen from one side: everything here describes the other side or the touch point.</summary>
public sealed class Collision
{
    internal Collision(Collider other, Vector3 relativeVelocity, Vector3 normal, Vector3 point)
    {
        Collider = other;
        Body = other.CachedBody;
        RelativeVelocity = relativeVelocity;
        Normal = normal;
        Point = point;
    }

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>The other side's body, or null when it has none.</summary>
    public RigidBody? Body { get; }

    /// <summary>The other side's velocity relative to this side at the touch point, just before the contact was resolved.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The contact normal, pointing from the other side toward this one.</summary>
    public Vector3 Normal { get; }

    /// <summary>The world point where the two touch.</summary>
    public Vector3 Point { get; }
}
