using System.Numerics;

namespace Lifeline.Engine.Rendering;

/// <summary>A half-line from a point along a unit direction (what a camera sees through one pixel).</summary>
public readonly record struct ViewRay(Vector3 Origin, Vector3 Direction)
{
    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
