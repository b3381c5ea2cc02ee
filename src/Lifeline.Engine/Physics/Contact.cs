using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>A pair found touching in this step: which pair, how it touches, and how fast B was coming at A.</summary>
internal struct Contact
{
    public int Pair;
    public Manifold Manifold;

    /// <summary>B's velocity relative to A at the first touch point, before the step resolved it.</summary>
    public Vector3 RelativeVelocity;
}
