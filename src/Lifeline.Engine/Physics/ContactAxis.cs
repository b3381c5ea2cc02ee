using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// One direction a touch point is solved along (its normal or a tangent), with everything that does not change during
/// the iterations worked out in advance: lever arms, the velocity change per unit impulse on both sides, the mass.
/// </summary>
internal struct ContactAxis
{
    public Vector3 Direction;
    public Vector3 ArmA;
    public Vector3 ArmB;
    public Vector3 LinearA;
    public Vector3 LinearB;
    public Vector3 AngularA;
    public Vector3 AngularB;
    public float Mass;
    public float Impulse;

    public static ContactAxis Along(Vector3 direction, in SolverBody a, Vector3 ra, in SolverBody b, Vector3 rb)
    {
        var axis = new ContactAxis
        {
            Direction = direction,
            ArmA = Vector3.Cross(ra, direction),
            ArmB = Vector3.Cross(rb, direction),
            LinearA = a.Dynamic ? a.LinearMask * direction * a.InverseMass : Vector3.Zero,
            LinearB = b.Dynamic ? b.LinearMask * direction * b.InverseMass : Vector3.Zero,
        };
        axis.AngularA = a.ApplyInverseInertia(axis.ArmA);
        axis.AngularB = b.ApplyInverseInertia(axis.ArmB);
        var k = Vector3.Dot(axis.LinearA, direction) + Vector3.Dot(axis.AngularA, axis.ArmA) +
                Vector3.Dot(axis.LinearB, direction) + Vector3.Dot(axis.AngularB, axis.ArmB);
        axis.Mass = k > 1e-12f ? 1f / k : 0f;
        return axis;
    }

    /// <summary>How fast A's point moves away from B's point along this direction.</summary>
    public readonly float Speed(in SolverBody a, in SolverBody b) =>
        Vector3.Dot(a.Velocity - b.Velocity, Direction) + Vector3.Dot(a.AngularVelocity, ArmA) - Vector3.Dot(b.AngularVelocity, ArmB);

    /// <summary>Pushes A along the direction and B the opposite way by an impulse of the given size.</summary>
    public readonly void Apply(ref SolverBody a, ref SolverBody b, float impulse)
    {
        a.Velocity += LinearA * impulse;
        a.AngularVelocity += AngularA * impulse;
        b.Velocity -= LinearB * impulse;
        b.AngularVelocity -= AngularB * impulse;
    }
}
