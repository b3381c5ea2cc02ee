namespace Lifeline.Engine.Physics;

/// <summary>A solid pair that may touch during this step: both colliders, their solver bodies and the mixed surface values.</summary>
internal struct ContactPair
{
    public Collider A;
    public Collider B;
    public int BodyA;
    public int BodyB;
    public float Friction;
    public float Bounciness;
}
