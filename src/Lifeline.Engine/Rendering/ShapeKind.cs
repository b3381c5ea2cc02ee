namespace Lifeline.Engine.Rendering;

/// <summary>The primitive solids every visible thing is built from; each fills a unit box before <see cref="Shape.Size"/> scales it.</summary>
public enum ShapeKind
{
    /// <summary>A cube.</summary>
    Box,

    /// <summary>A sphere (an ellipsoid when the size is uneven).</summary>
    Sphere,

    /// <summary>An upright cylinder: height along y, round in x and z.</summary>
    Cylinder,

    /// <summary>An upright capsule: a cylinder with round ends; the ends keep their shape whatever the height.</summary>
    Capsule,

    /// <summary>A flat, upward-facing square in x and z (seen from above only).</summary>
    Plane,

    /// <summary>An upright cone with its point at the top.</summary>
    Cone,
}
