using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Everything the physics world keeps between steps: the registry of live colliders and bodies (filled by their
/// OnEnabled/OnDisabled), cached world shapes in two broad-phase trees, the contact solver and the trigger pairs.
/// A process reset replaces the whole instance.
/// </summary>
internal sealed class PhysicsScene
{
    private const float TreeMargin = 0.1f;

    private readonly List<Collider> _colliders = new();
    private readonly List<RigidBody> _bodies = new();
    // Triggers and solid colliders live in separate trees: contacts only ever need solids, and a moving solid
    // collider only needs the (small) trigger tree to find the zones it enters.
    private readonly BoundingTree<Collider> _solidTree = new(TreeMargin, 1024);
    private readonly BoundingTree<Collider> _triggerTree = new(TreeMargin, 256);
    private readonly List<Collider> _moved = new();
    private readonly List<Collider> _candidates = new();
    private readonly List<Collider> _rayCandidates = new();
    private readonly List<Collider> _refresh = new();
    private readonly List<Transform> _changedTransforms = new();
    private readonly ContactSolver _solver = new();
    private readonly TriggerTracker _triggers;
    private readonly EventDispatcher _events;
    private long _nextRegId = 1;
    private int _refreshRound = 1;
    private int _movedMark = 1;
    private bool _bodyListsDirty;

    public PhysicsScene()
    {
        _triggers = new TriggerTracker(this);
        _events = new EventDispatcher(this);
    }

    /// <summary>Number of registered colliders (diagnostics and tests).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Number of registered bodies.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>Number of trigger pairs currently overlapping.</summary>
    public int TriggerPairCount => _triggers.Count;

    /// <summary>True while the collider is still the registration a pair or an event was made for.</summary>
    public bool IsLive(Collider c, long regId) => c.Scene == this && c.RegId == regId && c.IsAlive;

    // ----- registry -----

    public void Register(Collider c)
    {
        if (c.Scene == this) return;
        c.Scene = this;
        c.RegistryIndex = _colliders.Count;
        c.RegId = _nextRegId++;
        c.Proxy = -1;
        c.CachedBody = null;
        _colliders.Add(c);
        QueueRefresh(c);
    }

    public void Unregister(Collider c)
    {
        if (c.Scene != this) return;
        var last = _colliders[^1];
        _colliders[c.RegistryIndex] = last;
        last.RegistryIndex = c.RegistryIndex;
        _colliders.RemoveAt(_colliders.Count - 1);
        if (c.Proxy >= 0) TreeOf(c).Remove(c.Proxy);
        if (c.CachedBody != null) _bodyListsDirty = true;
        c.Scene = null;
        c.RegistryIndex = -1;
        c.Proxy = -1;
        c.CachedBody = null;
    }

    public void Register(RigidBody b)
    {
        if (b.Scene == this) return;
        b.Scene = this;
        b.RegistryIndex = _bodies.Count;
        _bodies.Add(b);
        QueueRefreshBelow(b.Object);
    }

    public void Unregister(RigidBody b)
    {
        if (b.Scene != this) return;
        var last = _bodies[^1];
        _bodies[b.RegistryIndex] = last;
        last.RegistryIndex = b.RegistryIndex;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.Scene = null;
        b.RegistryIndex = -1;
        b.Colliders.Clear();
        QueueRefreshBelow(b.Object);
    }

    /// <summary>Marks a collider for a fresh world shape, tree leaf and body at the next sync.</summary>
    public void QueueRefresh(Collider c)
    {
        if (c.Scene != this || c.RefreshMark == _refreshRound) return;
        c.RefreshMark = _refreshRound;
        _refresh.Add(c);
    }

    /// <summary>Queues every registered collider on an object and below it (only active objects hold any).</summary>
    private void QueueRefreshBelow(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider c) QueueRefresh(c);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) QueueRefreshBelow(children[i]);
    }

    // ----- keeping cached shapes in step with the transforms -----

    /// <summary>
    /// Brings cached world shapes, tree leaves and bodies up to date. Only colliders at or below a transform that
    /// changed since the last sync (or that were registered, reshaped or re-bodied) are refreshed, so the cost follows
    /// what moved rather than the size of the scene.
    /// </summary>
    public void Sync()
    {
        if (Transform.HasChanges)
        {
            Transform.TakeChanges(_changedTransforms);
            foreach (var t in _changedTransforms)
                if (t.Object.IsAlive) QueueRefreshBelow(t.Object);
            _changedTransforms.Clear();
        }
        if (_refresh.Count > 0)
        {
            for (var i = 0; i < _refresh.Count; i++)
            {
                var c = _refresh[i];
                if (!c.IsLive) continue;
                // Reparenting lists the transform too, so a refreshed collider may have a different body above it.
                var body = c.FindBody(registeredOnly: true);
                if (body != c.CachedBody)
                {
                    c.CachedBody = body;
                    _bodyListsDirty = true;
                }
                c.Shape = c.ComputeShape();
                // A moving body's leaf reaches ahead along its motion, so it is not re-inserted every step.
                var ahead = body == null ? Vector3.Zero : (body.IsKinematic ? body.KinematicVelocity : body.Velocity) * (2f * Time.FixedStep);
                if (c.Proxy >= 0 && c.InTriggerTree != c.IsTrigger)
                {
                    TreeOf(c).Remove(c.Proxy);
                    c.Proxy = -1;
                }
                if (c.Proxy >= 0) TreeOf(c).Update(c.Proxy, c.Shape.Min, c.Shape.Max, ahead);
                else
                {
                    c.InTriggerTree = c.IsTrigger;
                    c.Proxy = TreeOf(c).Insert(c, c.Shape.Min, c.Shape.Max, ahead);
                }
                MarkMoved(c);
            }
            _refresh.Clear();
            _refreshRound++;
        }
        if (_bodyListsDirty) RebuildBodyLists();
    }

    private BoundingTree<Collider> TreeOf(Collider c) => c.InTriggerTree ? _triggerTree : _solidTree;

    private void MarkMoved(Collider c)
    {
        if (c.MovedMark == _movedMark) return;
        c.MovedMark = _movedMark;
        _moved.Add(c);
    }

    private void RebuildBodyLists()
    {
        _bodyListsDirty = false;
        foreach (var b in _bodies) b.Colliders.Clear();
        foreach (var c in _colliders)
            if (c.CachedBody is { } b && b.Scene == this) b.Colliders.Add(c);
    }

    // ----- the step -----

    /// <summary>
    /// One fixed step: scripted moves, forces, contacts found at the current poses and solved as velocity impulses,
    /// position integration, push-out of what still overlaps, then triggers; the collected events are delivered last.
    /// </summary>
    public void Simulate(float dt)
    {
        if (!(dt > 0f)) return;
        Sync();
        ApplyScriptedMoves(dt);
        Sync();
        ApplyForces(dt);
        var anyDynamic = _solver.Begin(_bodies);
        if (anyDynamic) _solver.SolveVelocities(_bodies, _solidTree, dt, _events);
        IntegratePositions(dt);
        if (anyDynamic)
        {
            Sync();
            _solver.PushOut();
        }
        Sync();
        _triggers.Update(_moved, _movedMark, _triggerTree, _solidTree, _events);
        _moved.Clear();
        _movedMark++;
        _events.Deliver();
    }

    /// <summary>Kinematic bodies go where MovePosition/MoveRotation sent them; dynamic ones asked to move are placed there.</summary>
    private void ApplyScriptedMoves(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsAlive) continue;
            var t = b.Transform;
            if (b.IsKinematic)
            {
                MoveKinematic(b, t, dt);
                continue;
            }
            // Mass properties are read before the move, while the cached shapes still agree with the transform.
            MassProperties.Update(b);
            if (b.PendingPosition is { } teleport) t.Position = teleport;
            if (b.PendingRotation is { } turn) t.Rotation = turn;
            b.PendingPosition = null;
            b.PendingRotation = null;
        }
    }

    private static void MoveKinematic(RigidBody b, Transform t, float dt)
    {
        b.KinematicVelocity = Vector3.Zero;
        b.KinematicAngularVelocity = Vector3.Zero;
        if (b.PendingPosition is { } target)
        {
            b.KinematicVelocity = (target - t.Position) / dt;
            t.Position = target;
        }
        if (b.PendingRotation is { } turn)
        {
            var delta = turn * Quaternion.Conjugate(t.Rotation);
            if (delta.W < 0f) delta = -delta;
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            var sinHalf = axis.Length();
            if (sinHalf > 1e-7f) b.KinematicAngularVelocity = axis / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) / dt);
            t.Rotation = turn;
        }
        b.PendingPosition = null;
        b.PendingRotation = null;
        b.ClearForces();
    }

    /// <summary>Gravity, forces and drag change the velocities of dynamic bodies; the forces are then spent.</summary>
    private void ApplyForces(float dt)
    {
        var gravity = PhysicsWorld.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsAlive || b.IsKinematic) continue;
            if (!b.IsSimulated)
            {
                b.SetVelocities(Vector3.Zero, Vector3.Zero);
                b.ClearForces();
                continue;
            }
            var inverseMass = 1f / b.Mass;
            var angularMask = b.AngularMask;
            var turning = SolverBody.Moving(b, inverseMass, Vector3.One, angularMask, b.InverseInertia, b.Transform.Rotation);
            var v = b.Velocity;
            var w = b.AngularVelocity;
            var acceleration = b.PendingForce * inverseMass + b.PendingAcceleration + (b.UseGravity ? gravity : Vector3.Zero);
            v += acceleration * dt + b.PendingImpulse * inverseMass + b.PendingVelocityChange;
            w += turning.ApplyInverseInertia(b.PendingTorque * dt + b.PendingAngularImpulse) +
                 (b.PendingAngularAcceleration * dt + b.PendingAngularVelocityChange) * angularMask;
            v *= 1f / (1f + b.Drag * dt);
            w *= 1f / (1f + b.AngularDrag * dt);
            v *= b.LinearMask;
            w *= angularMask;
            b.ClearForces();
            if (!Finite(v) || !Finite(w))
            {
                Log.Warning($"RigidBody on '{b.Object.Name}': velocity became non-finite; the body was stopped.");
                v = w = Vector3.Zero;
            }
            b.SetVelocities(v, w);
        }
    }

    /// <summary>Moves and turns dynamic bodies by their solved velocities (semi-implicit Euler).</summary>
    private void IntegratePositions(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsAlive || !b.IsSimulated) continue;
            var t = b.Transform;
            var position = t.Position;
            var rotation = t.Rotation;
            var v = b.Velocity;
            var w = b.AngularVelocity;
            var move = Sweep(b, v * dt);
            var comLocal = b.ComputedCenterOfMass;
            var com = position + Vector3.Transform(comLocal, rotation);
            var newRotation = rotation;
            var speed = w.Length();
            if (speed * dt > 1e-9f) newRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / speed, speed * dt) * rotation);
            // Turning happens about the centre of mass, so the object's origin swings round it.
            var newPosition = com + move - Vector3.Transform(comLocal, newRotation);
            newPosition = position + (newPosition - position) * b.LinearMask;
            if (newPosition != position) t.Position = newPosition;
            if (newRotation != rotation) t.Rotation = newRotation;
        }
    }

    /// <summary>
    /// Keeps a fast body from passing through thin geometry: when one step would carry it farther than its own reach
    /// along the motion, a ray from its middle finds the first static or kinematic surface and shortens the move.
    /// </summary>
    private Vector3 Sweep(RigidBody b, Vector3 move)
    {
        var length = move.Length();
        if (length < 1e-6f || b.Colliders.Count == 0) return move;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        var solid = false;
        foreach (var c in b.Colliders)
        {
            if (!c.IsLive || c.IsTrigger) continue;
            min = Vector3.Min(min, c.Shape.Min);
            max = Vector3.Max(max, c.Shape.Max);
            solid = true;
        }
        if (!solid) return move;
        var direction = move / length;
        var extents = (max - min) * 0.5f;
        var reach = Vector3.Dot(Vector3.Abs(direction), extents);
        if (length <= reach) return move;
        var middle = (min + max) * 0.5f;
        if (!CastRay(middle, direction, length, out var hit, -1, false, b, staticOnly: true)) return move;
        return direction * MathF.Max(hit.Distance - reach, 0f);
    }

    /// <summary>Brings the shapes up to date, then the body's mass properties (for reads between steps).</summary>
    public void RefreshMassProperties(RigidBody b)
    {
        Sync();
        MassProperties.Update(b);
    }

    // ----- queries -----

    public bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool hitTriggers,
        RigidBody? ignore = null, bool staticOnly = false)
    {
        hit = default;
        if (!Finite(origin) || !Finite(direction) || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        var length = direction.Length();
        if (length < 1e-9f) return false;
        var dir = direction / length;
        Sync();
        _rayCandidates.Clear();
        _solidTree.QueryRay(origin, dir, maxDistance, _rayCandidates);
        if (hitTriggers) _triggerTree.QueryRay(origin, dir, maxDistance, _rayCandidates);
        var best = maxDistance;
        Collider? found = null;
        var normal = Vector3.Zero;
        foreach (var c in _rayCandidates)
        {
            if (!c.IsLive || (c.IsTrigger && !hitTriggers) || (layerMask & (1 << (c.Object.Layer & 31))) == 0) continue;
            if (ignore != null && c.CachedBody == ignore) continue;
            if (staticOnly && c.CachedBody is { IsKinematic: false }) continue;
            if (!ShapeRaycast.Cast(c.Shape, origin, dir, best, out var d, out var n)) continue;
            if (found != null && (d > best || (d == best && c.RegId > found.RegId))) continue;
            best = d;
            found = c;
            normal = n;
        }
        if (found == null) return false;
        hit = new RaycastHit(origin + dir * best, normal, best, found);
        return true;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, bool includeTriggers)
    {
        if (!Finite(center) || !float.IsFinite(radius) || radius < 0f) return Array.Empty<Collider>();
        Sync();
        var probe = WorldShape.Round(center, center, radius);
        _candidates.Clear();
        _solidTree.Query(probe.Min, probe.Max, _candidates);
        if (includeTriggers) _triggerTree.Query(probe.Min, probe.Max, _candidates);
        var found = new List<Collider>();
        foreach (var c in _candidates)
        {
            if (!c.IsLive || (c.IsTrigger && !includeTriggers)) continue;
            if (NarrowPhase.Overlap(probe, c.Shape)) found.Add(c);
        }
        found.Sort(static (a, b) => a.RegId.CompareTo(b.RegId));
        return found.ToArray();
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
