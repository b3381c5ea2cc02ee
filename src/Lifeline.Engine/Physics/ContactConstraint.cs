using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>One touch point being solved: along the normal (pushing only) and two tangents (friction within a cone).</summary>
internal struct ContactConstraint
{
    public int BodyA;
    public int BodyB;
    public ContactAxis Normal;
    public ContactAxis Tangent1;
    public ContactAxis Tangent2;
    public float TargetSpeed;
    public float Friction;
    public Vector3 Point;
    public ImpulseCache Cache;
}
