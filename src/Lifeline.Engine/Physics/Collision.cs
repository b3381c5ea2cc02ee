using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>A solid contact reported to both sides.</summary>
public sealed class Collision
{
    public Collision(Collider other) => Collider = other;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's object.</summary>
    public SceneObject Object => Collider.Object;
}
