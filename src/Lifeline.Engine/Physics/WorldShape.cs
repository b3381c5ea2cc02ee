using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// A collider's shape in world space, cached between steps. A sphere is stored as a capsule whose two end points
/// coincide, so every round pair reduces to closest points between segments.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 P0, P1;
    public Vector3 Min, Max;

    public readonly Bounds Bounds => Bounds.FromMinMax(Min, Max);

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public readonly float Half(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>An oriented box of the given half extents.</summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = halfExtents,
        };
        var e = Vector3.Abs(s.AxisX) * halfExtents.X + Vector3.Abs(s.AxisY) * halfExtents.Y + Vector3.Abs(s.AxisZ) * halfExtents.Z;
        s.Min = center - e;
        s.Max = center + e;
        return s;
    }

    /// <summary>A capsule around the segment p0-p1 (a sphere when they coincide).</summary>
    public static WorldShape Round(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Round,
            Center = (p0 + p1) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            Radius = radius,
            P0 = p0,
            P1 = p1,
            Min = Vector3.Min(p0, p1) - r,
            Max = Vector3.Max(p0, p1) + r,
        };
    }

    /// <summary>The solid volume (used to share a body's mass among its colliders).</summary>
    public readonly float Volume => Kind == ShapeKind.Box
        ? 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z
        : MathF.PI * Radius * Radius * (Vector3.Distance(P0, P1) + 4f / 3f * Radius);

    /// <summary>Shifts the shape without turning it (push-out moves bodies this way).</summary>
    public void Translate(Vector3 d)
    {
        Center += d;
        P0 += d;
        P1 += d;
        Min += d;
        Max += d;
    }
}
