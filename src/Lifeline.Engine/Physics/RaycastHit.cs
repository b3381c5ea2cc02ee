using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    /// <summary>The world point of the hit.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the hit, pointing back toward the ray's origin side.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to the hit.</summary>
    public float Distance { get; }

    /// <summary>The collider that was hit (null only in the default value a missed ray leaves).</summary>
    public Collider Collider { get; }
}
