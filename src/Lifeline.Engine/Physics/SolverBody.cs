using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// A body's state while one step's contacts are solved. Static colliders share a body of zero inverse mass; kinematic
/// bodies have zero inverse mass too but carry the velocity of their scripted move.
/// </summary>
internal struct SolverBody
{
    public RigidBody? Body;
    public bool Dynamic;
    public float InverseMass;
    public Vector3 LinearMask;
    public Vector3 CenterOfMass;
    public Vector3 Velocity;
    public Vector3 AngularVelocity;
    public Vector3 Correction;

    // Rows of the world inverse inertia with frozen rotation axes taken out, worked out once per step.
    private Vector3 _inertiaRow0;
    private Vector3 _inertiaRow1;
    private Vector3 _inertiaRow2;

    /// <summary>A moving body: inverse mass, axis masks and the inverse inertia (body axes) turned into the world.</summary>
    public static SolverBody Moving(RigidBody? body, float inverseMass, Vector3 linearMask, Vector3 angularMask, Vector3 inverseInertia, Quaternion rotation)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var d = inverseInertia;
        // R diag(d) R^T, one row at a time: row i = sum over k of d_k * a_k[i] * a_k.
        return new SolverBody
        {
            Body = body,
            Dynamic = true,
            InverseMass = inverseMass,
            LinearMask = linearMask,
            _inertiaRow0 = angularMask.X * (d.X * ax.X * ax + d.Y * ay.X * ay + d.Z * az.X * az),
            _inertiaRow1 = angularMask.Y * (d.X * ax.Y * ax + d.Y * ay.Y * ay + d.Z * az.Y * az),
            _inertiaRow2 = angularMask.Z * (d.X * ax.Z * ax + d.Y * ay.Z * ay + d.Z * az.Z * az),
        };
    }

    /// <summary>The change of angular velocity an angular impulse v gives (zero for static and kinematic bodies).</summary>
    public readonly Vector3 ApplyInverseInertia(Vector3 v) =>
        new(Vector3.Dot(_inertiaRow0, v), Vector3.Dot(_inertiaRow1, v), Vector3.Dot(_inertiaRow2, v));

    public readonly Vector3 VelocityAt(Vector3 r) => Velocity + Vector3.Cross(AngularVelocity, r);
}
