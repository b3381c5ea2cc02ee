using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>How two shapes touch: one normal that pushes the first shape out of the second, a depth and the touch points.</summary>
internal struct Manifold
{
    public const int MaxPoints = 8;

    /// <summary>Unit direction that moves the first shape out of the second.</summary>
    public Vector3 Normal;

    /// <summary>Penetration along the normal; negative when the shapes are apart by less than the margin asked for.</summary>
    public float Depth;

    public int Count;

    public ContactPointBuffer Points;

    public void Add(Vector3 position, float depth)
    {
        if (Count < MaxPoints) Points[Count++] = new ContactPoint(position, depth);
    }

    /// <summary>The same contact seen from the other shape.</summary>
    public void Flip() => Normal = -Normal;
}
