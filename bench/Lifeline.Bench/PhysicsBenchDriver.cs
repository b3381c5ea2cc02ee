/*
 * Steers its body after a point that circles the starting position, which Start records before the
 * first physics step uses it.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Bench;

/// <summary>Drives a body round a circle through the town: dynamic ones by acceleration, kinematic ones by MovePosition.</summary>
internal sealed class PhysicsBenchDriver : Component
{
    public float Phase;
    public float Radius = 12f;
    private RigidBody? _body;
    private Vector3 _center;

    protected override void Start()
    {
        _body = GetComponent<RigidBody>();
        _center = Transform.Position;
    }

    protected override void PhysicsStep()
    {
        if (_body == null) return;
        // At 0.8 radians per second a lap takes about 7.9 seconds; Phase sets where on the circle
        // it begins.
        var angle = Phase + Time.GameTime * 0.8f;
        var target = _center + new Vector3(MathF.Cos(angle) * Radius, 0f, MathF.Sin(angle) * Radius);
        // A kinematic body is placed on the point, while a dynamic one is pulled towards it by 4
        // per unit of distance, less 2 per unit of velocity to damp the swing.
        if (_body.IsKinematic) _body.MovePosition(target);
        else _body.AddForce((target - Transform.Position) * 4f - _body.Velocity * 2f, ForceMode.Acceleration);
    }
}
