using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Makes its object a body the physics world moves: velocities integrated on the fixed step, gravity, drag, forces,
/// and push-out against solid colliders. A kinematic body is moved only by code and pushes dynamic ones aside.
/// Colliders on this object and on children without a body of their own move with it.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _isKinematic;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3? _centerOfMass;

    // World-side bookkeeping; reset by AfterCopy so a copy starts unregistered.
    internal PhysicsScene? Scene;
    internal int RegistryIndex = -1;
    internal List<Collider> Colliders = new();
    internal Vector3 PendingForce;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingImpulse;
    internal Vector3 PendingVelocityChange;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3 PendingAngularImpulse;
    internal Vector3 PendingAngularVelocityChange;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;
    internal Vector3 KinematicVelocity;
    internal Vector3 KinematicAngularVelocity;
    internal Vector3 ComputedCenterOfMass;
    internal Vector3 InverseInertia = Vector3.One;
    internal int SolverIndex;

    /// <summary>Mass in kilograms (default 1); must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) && value > 0f
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive and finite.");
    }

    /// <summary>Linear velocity in world space (m/s). Not integrated while the body is kinematic.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set => _velocity = FiniteVector(value, nameof(Velocity));
    }

    /// <summary>Angular velocity in world space (radians per second about each axis).</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set => _angularVelocity = FiniteVector(value, nameof(AngularVelocity));
    }

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + Drag * dt).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Angular drag (default 0.05), applied to the angular velocity the same way.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Whether the world's gravity accelerates this body (default true).</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by code; switching it on zeroes both velocities.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (!value) return;
            _velocity = Vector3.Zero;
            _angularVelocity = Vector3.Zero;
            ClearForces();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyConstraints Constraints { get; set; }

    /// <summary>
    /// The centre of mass in the body's own axes, relative to its object's position (not scaled). Until set, it is the
    /// volume-weighted middle of the body's solid colliders.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get
        {
            if (_centerOfMass is { } fixedPoint) return fixedPoint;
            Scene?.RefreshMassProperties(this);
            return ComputedCenterOfMass;
        }
        set => _centerOfMass = FiniteVector(value, nameof(CenterOfMass));
    }

    internal bool HasFixedCenterOfMass => _centerOfMass.HasValue;

    /// <summary>1 for each world axis the body may move along, 0 for frozen ones.</summary>
    internal Vector3 LinearMask => new(
        (Constraints & BodyConstraints.FreezePositionX) != 0 ? 0f : 1f,
        (Constraints & BodyConstraints.FreezePositionY) != 0 ? 0f : 1f,
        (Constraints & BodyConstraints.FreezePositionZ) != 0 ? 0f : 1f);

    /// <summary>1 for each world axis the body may turn about, 0 for frozen ones.</summary>
    internal Vector3 AngularMask => new(
        (Constraints & BodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
        (Constraints & BodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
        (Constraints & BodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);

    /// <summary>True when the body moves under physics: not kinematic and not frozen on every axis.</summary>
    internal bool IsSimulated => !_isKinematic && (Constraints & BodyConstraints.FreezeAll) != BodyConstraints.FreezeAll;

    /// <summary>Adds a force (or acceleration, impulse, velocity change) in world space, applied at the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        FiniteVector(force, nameof(force));
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingAcceleration += force; break;
            case ForceMode.Impulse: PendingImpulse += force; break;
            default: PendingVelocityChange += force; break;
        }
    }

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(FiniteVector(force, nameof(force)), Transform.Rotation), mode);

    /// <summary>Adds a torque in world space (radians and newton-metres), applied at the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        FiniteVector(torque, nameof(torque));
        if (_isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: PendingTorque += torque; break;
            case ForceMode.Acceleration: PendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: PendingAngularImpulse += torque; break;
            default: PendingAngularVelocityChange += torque; break;
        }
    }

    /// <summary>Moves the body to a world position at the next physics step; a kinematic body carries what it pushes.</summary>
    public void MovePosition(Vector3 position) => PendingPosition = FiniteVector(position, nameof(position));

    /// <summary>Turns the body to a world rotation at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        var len = rotation.LengthSquared();
        if (!float.IsFinite(len) || len < 1e-12f) throw new ArgumentException("A body cannot take a degenerate rotation.", nameof(rotation));
        PendingRotation = Quaternion.Normalize(rotation);
    }

    protected sealed override void OnEnabled() => PhysicsWorld.Current.Register(this);

    protected sealed override void OnDisabled()
    {
        ClearForces();
        PendingPosition = null;
        PendingRotation = null;
        Scene?.Unregister(this);
    }

    internal override void AfterCopy()
    {
        Scene = null;
        RegistryIndex = -1;
        Colliders = new List<Collider>();
        ClearForces();
        PendingPosition = null;
        PendingRotation = null;
        KinematicVelocity = Vector3.Zero;
        KinematicAngularVelocity = Vector3.Zero;
    }

    internal void ClearForces()
    {
        PendingForce = PendingAcceleration = PendingImpulse = PendingVelocityChange = Vector3.Zero;
        PendingTorque = PendingAngularAcceleration = PendingAngularImpulse = PendingAngularVelocityChange = Vector3.Zero;
    }

    /// <summary>Sets both velocities without the checks of the public setters (the solver's values are finite).</summary>
    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        _velocity = linear;
        _angularVelocity = angular;
    }

    private static Vector3 FiniteVector(Vector3 v, string name) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)
            ? v
            : throw new ArgumentException($"A body's {name} must be finite.", name);
}
