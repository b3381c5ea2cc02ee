using System.Runtime.CompilerServices;

namespace Lifeline.Engine.Physics;

/// <summary>Room for the points of one manifold without allocating (a clipped box face has at most eight).</summary>
[InlineArray(Manifold.MaxPoints)]
internal struct ContactPointBuffer
{
    private ContactPoint _element;
}
