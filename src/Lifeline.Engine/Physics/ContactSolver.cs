using System.Numerics;
using System.Runtime.InteropServices;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Solid contacts of dynamic bodies. Pairs are found once per step in the broad phase; touching pairs become
/// constraints solved as impulses (normal pushes only, friction within the Coulomb circle, warm-started from the last
/// step so stacks settle); after the bodies moved, what still overlaps is pushed apart along the contact normal,
/// shared by inverse mass. Static colliders and kinematic bodies take part with infinite mass.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Solid pairs closer than this count as touching: they keep their contact and may close the gap next step.</summary>
    public const float ContactMargin = 0.02f;

    /// <summary>Penetration left in place by push-out so that resting contacts persist from step to step.</summary>
    public const float PenetrationSlop = 0.005f;

    private const int VelocityIterations = 8;

    /// <summary>An iteration that changes no contact's speed by more than this ends the solve early.</summary>
    private const float SettledSpeed = 1e-3f;
    private const int PositionIterations = 4;

    /// <summary>Slower impacts do not bounce, so resting bodies do not jitter on bouncy surfaces.</summary>
    private const float BounceThreshold = 1f;

    private readonly List<SolverBody> _bodies = new();
    private readonly List<ContactPair> _pairs = new();
    private readonly HashSet<PairKey> _pairsSeen = new();
    private readonly List<Contact> _contacts = new();
    private readonly List<ContactConstraint> _constraints = new();
    private readonly Dictionary<PairKey, ImpulseCache> _impulses = new();
    private readonly List<PairKey> _stale = new();
    private readonly List<Collider> _candidates = new();
    private HashSet<PairKey> _touching = new();
    private HashSet<PairKey> _touchingBefore = new();
    private int _step;

    /// <summary>Solver state for every registered body (index 0 is the static world); true when any body is dynamic.</summary>
    public bool Begin(List<RigidBody> bodies)
    {
        _step++;
        (_touching, _touchingBefore) = (_touchingBefore, _touching);
        _touching.Clear();
        _bodies.Clear();
        _bodies.Add(default);
        var anyDynamic = false;
        foreach (var b in bodies)
        {
            if (!b.IsAlive)
            {
                b.SolverIndex = 0;
                continue;
            }
            var dynamic = b.IsSimulated;
            anyDynamic |= dynamic;
            var t = b.Transform;
            var rotation = t.Rotation;
            var body = dynamic
                ? SolverBody.Moving(b, 1f / b.Mass, b.LinearMask, b.AngularMask, b.InverseInertia, rotation)
                : new SolverBody { Body = b };
            body.CenterOfMass = t.Position + Vector3.Transform(b.ComputedCenterOfMass, rotation);
            body.Velocity = dynamic ? b.Velocity : b.IsKinematic ? b.KinematicVelocity : Vector3.Zero;
            body.AngularVelocity = dynamic ? b.AngularVelocity : b.IsKinematic ? b.KinematicAngularVelocity : Vector3.Zero;
            b.SolverIndex = _bodies.Count;
            _bodies.Add(body);
        }
        return anyDynamic;
    }

    /// <summary>Finds this step's contacts, reports the ones that began, and solves the velocities of the dynamic bodies.</summary>
    public void SolveVelocities(List<RigidBody> bodies, BoundingTree<Collider> solids, float dt, EventDispatcher events)
    {
        FindPairs(bodies, solids, dt);
        FindContacts();
        QueueBegun(events);
        BuildConstraints(dt);
        WarmStart();
        for (var i = 0; i < VelocityIterations; i++)
            if (Iterate() < SettledSpeed) break;
        KeepImpulses();
        foreach (var sb in _bodies)
            if (sb.Dynamic && sb.Body is { } body)
                body.SetVelocities(sb.Velocity, sb.AngularVelocity);
    }

    /// <summary>Moves penetrating bodies apart along the contact normal, shared by inverse mass; turning is left to the velocities.</summary>
    public void PushOut()
    {
        var bodies = CollectionsMarshal.AsSpan(_bodies);
        for (var iteration = 0; iteration < PositionIterations; iteration++)
        {
            var moved = false;
            foreach (ref readonly var pair in CollectionsMarshal.AsSpan(_pairs))
            {
                if (!NarrowPhase.Collide(pair.A.Shape, pair.B.Shape, 0f, false, out var m)) continue;
                var depth = m.Depth - PenetrationSlop;
                if (depth <= 0f) continue;
                ref var a = ref bodies[pair.BodyA];
                ref var b = ref bodies[pair.BodyB];
                var n = m.Normal;
                var wa = a.Dynamic ? a.InverseMass * Vector3.Dot(a.LinearMask * n, n) : 0f;
                var wb = b.Dynamic ? b.InverseMass * Vector3.Dot(b.LinearMask * n, n) : 0f;
                var total = wa + wb;
                if (total <= 1e-12f) continue;
                if (a.Dynamic) Shift(ref a, a.LinearMask * n * (depth * a.InverseMass / total));
                if (b.Dynamic) Shift(ref b, b.LinearMask * n * (-depth * b.InverseMass / total));
                moved = true;
            }
            if (!moved) break;
        }
        foreach (var sb in _bodies)
            if (sb.Dynamic && sb.Body is { } body && sb.Correction != Vector3.Zero)
                body.Transform.Position += sb.Correction;
    }

    private static int IndexOf(RigidBody? b) => b?.SolverIndex ?? 0;

    /// <summary>
    /// The solid pairs a dynamic body's colliders may touch during this step: the tree is asked once per collider, with
    /// its box swept along the step's motion, and the same pairs serve the contacts and the push-out after the move.
    /// </summary>
    private void FindPairs(List<RigidBody> bodies, BoundingTree<Collider> solids, float dt)
    {
        _pairs.Clear();
        _pairsSeen.Clear();
        var reach = new Vector3(ContactMargin);
        foreach (var b in bodies)
        {
            var ia = IndexOf(b);
            if (ia == 0 || !_bodies[ia].Dynamic) continue;
            var motion = b.Velocity * dt;
            foreach (var c in b.Colliders)
            {
                if (!c.IsLive || c.IsTrigger) continue;
                _candidates.Clear();
                var min = Vector3.Min(c.Shape.Min, c.Shape.Min + motion) - reach;
                var max = Vector3.Max(c.Shape.Max, c.Shape.Max + motion) + reach;
                solids.Query(min, max, _candidates);
                foreach (var d in _candidates)
                {
                    if (d == c || !d.IsLive || d.IsTrigger || d.Object == c.Object || d.CachedBody == b) continue;
                    var ib = IndexOf(d.CachedBody);
                    // Two dynamic bodies may find each other from both sides; keep the pair once.
                    if (ib != 0 && _bodies[ib].Dynamic && !_pairsSeen.Add(PairKey.Of(c, d))) continue;
                    _pairs.Add(new ContactPair
                    {
                        A = c,
                        B = d,
                        BodyA = ia,
                        BodyB = ib,
                        Friction = MathF.Sqrt(c.Friction * d.Friction),
                        Bounciness = MathF.Max(c.Bounciness, d.Bounciness),
                    });
                }
            }
        }
    }

    /// <summary>The pairs touching now (closer than the contact margin), with their manifolds and approach velocities.</summary>
    private void FindContacts()
    {
        _contacts.Clear();
        var pairs = CollectionsMarshal.AsSpan(_pairs);
        for (var i = 0; i < pairs.Length; i++)
        {
            ref readonly var pair = ref pairs[i];
            // Filled in place: a manifold is too big to copy around for every pair.
            _contacts.Add(new Contact { Pair = i });
            ref var contact = ref CollectionsMarshal.AsSpan(_contacts)[^1];
            if (!NarrowPhase.Collide(pair.A.Shape, pair.B.Shape, ContactMargin, true, out contact.Manifold) || contact.Manifold.Count == 0)
            {
                _contacts.RemoveAt(_contacts.Count - 1);
                continue;
            }
            var p = contact.Manifold.Points[0].Position;
            var sa = _bodies[pair.BodyA];
            var sb = _bodies[pair.BodyB];
            contact.RelativeVelocity = sb.VelocityAt(p - sb.CenterOfMass) - sa.VelocityAt(p - sa.CenterOfMass);
        }
    }

    /// <summary>A pair touching now that did not touch in the last step has just begun: both sides hear of it.</summary>
    private void QueueBegun(EventDispatcher events)
    {
        foreach (ref readonly var contact in CollectionsMarshal.AsSpan(_contacts))
        {
            var pair = _pairs[contact.Pair];
            var key = PairKey.Of(pair.A, pair.B);
            if (!_touching.Add(key) || _touchingBefore.Contains(key)) continue;
            var n = contact.Manifold.Normal;
            var p = contact.Manifold.Points[0].Position;
            var forA = new Collision(pair.B, contact.RelativeVelocity, n, p);
            var forB = new Collision(pair.A, -contact.RelativeVelocity, -n, p);
            events.Add(new PhysicsEvent(EventKind.Contact, pair.A, pair.A.RegId, pair.B, pair.B.RegId, forA, forB));
        }
    }

    private void BuildConstraints(float dt)
    {
        _constraints.Clear();
        foreach (ref readonly var contact in CollectionsMarshal.AsSpan(_contacts))
        {
            var pair = _pairs[contact.Pair];
            var sa = _bodies[pair.BodyA];
            var sb = _bodies[pair.BodyB];
            var n = contact.Manifold.Normal;
            var t1 = Vector3.Normalize(MathF.Abs(n.Y) < 0.9f ? Vector3.Cross(n, Vector3.UnitY) : Vector3.Cross(n, Vector3.UnitX));
            var t2 = Vector3.Cross(n, t1);
            var key = PairKey.Of(pair.A, pair.B);
            if (!_impulses.TryGetValue(key, out var cache)) _impulses.Add(key, cache = new ImpulseCache());
            else if (cache.Step != _step - 1) cache.Clear();
            cache.Step = _step;
            for (var i = 0; i < contact.Manifold.Count; i++)
            {
                var point = contact.Manifold.Points[i];
                var ra = point.Position - sa.CenterOfMass;
                var rb = point.Position - sb.CenterOfMass;
                var c = new ContactConstraint
                {
                    BodyA = pair.BodyA,
                    BodyB = pair.BodyB,
                    Normal = ContactAxis.Along(n, sa, ra, sb, rb),
                    Tangent1 = ContactAxis.Along(t1, sa, ra, sb, rb),
                    Tangent2 = ContactAxis.Along(t2, sa, ra, sb, rb),
                    Friction = pair.Friction,
                    Point = point.Position,
                    Cache = cache,
                };
                if (c.Normal.Mass <= 0f) continue;
                var approach = c.Normal.Speed(sa, sb);
                if (point.Depth > 0f) c.TargetSpeed = approach < -BounceThreshold ? -pair.Bounciness * approach : 0f;
                // Still apart: the bodies may close the remaining gap during the next step, but not more.
                else c.TargetSpeed = point.Depth / dt;
                cache.Find(point.Position, out c.Normal.Impulse, out var friction);
                c.Tangent1.Impulse = Vector3.Dot(friction, t1);
                c.Tangent2.Impulse = Vector3.Dot(friction, t2);
                _constraints.Add(c);
            }
        }
    }

    /// <summary>Applies the impulses carried over from the last step before iterating.</summary>
    private void WarmStart()
    {
        var bodies = CollectionsMarshal.AsSpan(_bodies);
        foreach (ref var c in CollectionsMarshal.AsSpan(_constraints))
        {
            ref var a = ref bodies[c.BodyA];
            ref var b = ref bodies[c.BodyB];
            c.Normal.Apply(ref a, ref b, c.Normal.Impulse);
            c.Tangent1.Apply(ref a, ref b, c.Tangent1.Impulse);
            c.Tangent2.Apply(ref a, ref b, c.Tangent2.Impulse);
        }
    }

    /// <summary>
    /// One Gauss-Seidel pass: each point's normal impulse stays pushing, its friction inside the Coulomb circle.
    /// Returns the largest change of speed it made at any point.
    /// </summary>
    private float Iterate()
    {
        var largest = 0f;
        var bodies = CollectionsMarshal.AsSpan(_bodies);
        foreach (ref var c in CollectionsMarshal.AsSpan(_constraints))
        {
            ref var a = ref bodies[c.BodyA];
            ref var b = ref bodies[c.BodyB];

            var lambda = c.Normal.Mass * (c.TargetSpeed - c.Normal.Speed(a, b));
            var total = MathF.Max(c.Normal.Impulse + lambda, 0f);
            var pushed = total - c.Normal.Impulse;
            c.Normal.Apply(ref a, ref b, pushed);
            c.Normal.Impulse = total;
            largest = MathF.Max(largest, MathF.Abs(pushed) / c.Normal.Mass);

            var limit = c.Friction * c.Normal.Impulse;
            var f1 = c.Tangent1.Impulse - c.Tangent1.Mass * c.Tangent1.Speed(a, b);
            var f2 = c.Tangent2.Impulse - c.Tangent2.Mass * c.Tangent2.Speed(a, b);
            var size = MathF.Sqrt(f1 * f1 + f2 * f2);
            if (size > limit)
            {
                var scale = limit / size;
                f1 *= scale;
                f2 *= scale;
            }
            var d1 = f1 - c.Tangent1.Impulse;
            var d2 = f2 - c.Tangent2.Impulse;
            c.Tangent1.Apply(ref a, ref b, d1);
            c.Tangent2.Apply(ref a, ref b, d2);
            c.Tangent1.Impulse = f1;
            c.Tangent2.Impulse = f2;
            if (c.Tangent1.Mass > 0f) largest = MathF.Max(largest, MathF.Abs(d1) / c.Tangent1.Mass);
            if (c.Tangent2.Mass > 0f) largest = MathF.Max(largest, MathF.Abs(d2) / c.Tangent2.Mass);
        }
        return largest;
    }

    /// <summary>Stores each point's final impulses for the next step and forgets pairs that stopped touching.</summary>
    private void KeepImpulses()
    {
        ImpulseCache? last = null;
        foreach (var c in _constraints)
        {
            if (c.Cache != last)
            {
                c.Cache.Clear();
                last = c.Cache;
            }
            c.Cache.Add(c.Point, c.Normal.Impulse, c.Tangent1.Direction * c.Tangent1.Impulse + c.Tangent2.Direction * c.Tangent2.Impulse);
        }
        _stale.Clear();
        foreach (var (key, cache) in _impulses)
            if (cache.Step != _step) _stale.Add(key);
        foreach (var key in _stale) _impulses.Remove(key);
    }

    private static void Shift(ref SolverBody body, Vector3 d)
    {
        body.Correction += d;
        foreach (var c in body.Body!.Colliders)
            if (c.IsLive) c.Shape.Translate(d);
    }
}
