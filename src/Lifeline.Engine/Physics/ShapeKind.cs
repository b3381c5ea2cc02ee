namespace Lifeline.Engine.Physics;

/// <summary>The two families the collision code tells apart: boxes, and round shapes (a segment swept by a radius).</summary>
internal enum ShapeKind
{
    /// <summary>An oriented box.</summary>
    Box,

    /// <summary>A sphere (a segment of length zero) or a capsule.</summary>
    Round,
}
