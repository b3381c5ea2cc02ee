using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider lives in its object's local space (moved, turned and
/// scaled by the transform) and takes part in physics while it is enabled and its object is active.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    // World-side bookkeeping; reset by AfterCopy so a copy starts unregistered.
    internal PhysicsScene? Scene;
    internal int RegistryIndex = -1;
    internal long RegId;
    internal int Proxy = -1;
    internal bool InTriggerTree;
    internal WorldShape Shape;
    internal RigidBody? CachedBody;
    internal int RefreshMark;
    internal int MovedMark;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports overlaps instead of blocking.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Coulomb friction coefficient of the surface (default 0.6); a pair uses the geometric mean of both sides.</summary>
    public float Friction
    {
        get => _friction;
        set => _friction = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Restitution of the surface, 0 (no bounce, the default) to 1; a pair uses the larger of both sides.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => _bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The world-space box around the collider as its transform places it now.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    /// <summary>The enabled body on this object or the nearest parent that has one, or null.</summary>
    public RigidBody? AttachedBody => FindBody(registeredOnly: false);

    /// <summary>True while registered with the physics world and not destroyed.</summary>
    internal bool IsLive => Scene != null && IsAlive;

    /// <summary>The shape in world space as the transform places it now.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>The body this collider moves with; only registered bodies count inside the world.</summary>
    internal RigidBody? FindBody(bool registeredOnly)
    {
        for (var o = Object; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not RigidBody body || !body.IsAlive || !body.Enabled) continue;
                if (registeredOnly && body.Scene == null) continue;
                return body;
            }
        }
        return null;
    }

    internal void MarkShapeDirty() => Scene?.QueueRefresh(this);

    protected sealed override void OnEnabled() => PhysicsWorld.Current.Register(this);

    protected sealed override void OnDisabled() => Scene?.Unregister(this);

    internal override void AfterCopy()
    {
        Scene = null;
        RegistryIndex = -1;
        RegId = 0;
        Proxy = -1;
        InTriggerTree = false;
        Shape = default;
        CachedBody = null;
        RefreshMark = 0;
        MovedMark = 0;
    }

    /// <summary>Rejects sizes the collision code cannot use.</summary>
    private protected static float Finite(float value, string name) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"A collider's {name} must be finite.", name);

    private protected static System.Numerics.Vector3 Finite(System.Numerics.Vector3 value, string name) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)
            ? value
            : throw new ArgumentException($"A collider's {name} must be finite.", name);
}
