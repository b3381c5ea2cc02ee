using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>A solid pair found touching in this step, with its manifold and the solver bodies of both sides.</summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public int BodyA;
    public int BodyB;
    public Manifold Manifold;
    public float Friction;
    public float Bounciness;

    /// <summary>B's velocity relative to A at the first touch point, before the step resolved it.</summary>
    public Vector3 RelativeVelocity;
}
