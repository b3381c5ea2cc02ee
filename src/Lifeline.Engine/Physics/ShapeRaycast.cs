/*
 * Answers two kinds of ray query: an exact hit test against one box, sphere or capsule, and a
 * cheaper yes-or-no test of a segment against an axis-aligned box. The exact test branches on the
 * shape's kind; the round branch gathers candidates from the end spheres and the side wall and
 * keeps the nearest. Directions must have unit length, because ray parameters are returned and
 * compared as distances. No state is kept between calls.
 */
using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Rays against single shapes. A ray that starts inside a shape does not hit it, so a ground probe cast from inside
/// its own body finds the ground rather than itself.
/// </summary>
internal static class ShapeRaycast
{
    /// <summary>The first hit along a unit direction within maxDistance, as a distance and a surface normal.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? Box(shape, origin, direction, maxDistance, out distance, out normal)
            : Round(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>True when the segment from origin along a unit direction for length crosses the box min-max.</summary>
    public static bool CrossesBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 direction, float length)
    {
        // Starting enter at 0 clips the ray to its segment, so an origin inside the box counts as
        // crossing, unlike in the exact tests.
        float enter = 0f, exit = length;
        for (var i = 0; i < 3; i++)
        {
            var o = origin[i];
            var d = direction[i];
            if (MathF.Abs(d) < 1e-12f)
            {
                // A ray parallel to this pair of faces never crosses them, so it must already lie
                // between them; this also avoids dividing by almost zero.
                if (o < min[i] || o > max[i]) return false;
                continue;
            }
            var t1 = (min[i] - o) / d;
            var t2 = (max[i] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        return true;
    }

    /// <summary>
    /// Intersects the ray's intervals between each pair of faces in the box's own axes. With half
    /// extents 1, local origin (-3, 0, 0) and direction +X, x gives 2 to 4, so the distance is 2
    /// and the normal is -AxisX.
    /// </summary>
    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = Geometry.ToBoxLocal(box, origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        for (var i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (MathF.Abs(o[i]) > h[i]) return false;
                continue;
            }
            var t1 = (-h[i] - o[i]) / d[i];
            var t2 = (h[i] - o[i]) / d[i];
            // A ray going up an axis enters through the face on that axis's negative side.
            var sign = d[i] > 0f ? -1f : 1f;
            var tIn = MathF.Min(t1, t2);
            var tOut = MathF.Max(t1, t2);
            // The latest entry decides the face hit; on a tie at an edge the lower axis keeps it.
            if (tIn > enter)
            {
                enter = tIn;
                enterAxis = i;
                enterSign = sign;
            }
            exit = MathF.Min(exit, tOut);
            if (enter > exit) return false;
        }
        // A negative enter means the origin is inside the box or the box lies behind it; enterAxis
        // stays -1 when the direction is zero on all axes.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }

    private static bool Round(in WorldShape round, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var r = round.Radius;
        var nearest = Geometry.ClosestOnSegment(origin, round.P0, round.P1);
        // Checked against the whole capsule first, since an origin inside the side wall could
        // otherwise hit an end sphere from within.
        if ((origin - nearest).LengthSquared() <= r * r) return false;

        var best = float.PositiveInfinity;
        var bestNormal = Vector3.Zero;
        Sphere(round.P0, r, origin, direction, ref best, ref bestNormal);
        if (round.P0 != round.P1)
        {
            Sphere(round.P1, r, origin, direction, ref best, ref bestNormal);
            Cylinder(round.P0, round.P1, r, origin, direction, ref best, ref bestNormal);
        }
        if (best > maxDistance) return false;
        distance = best;
        normal = bestNormal;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the smaller root, which relies on a unit direction. Radius 1
    /// with the origin 3 away, aimed at the center, gives b = -3, c = 8 and t = 2.
    /// </summary>
    private static void Sphere(Vector3 center, float r, Vector3 origin, Vector3 direction, ref float best, ref Vector3 bestNormal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - r * r;
        // Outside and heading away, so both roots lie behind the origin.
        if (c > 0f && b > 0f) return;
        var disc = b * b - c;
        if (disc < 0f) return;
        var t = -b - MathF.Sqrt(disc);
        if (t < 0f || t >= best) return;
        best = t;
        bestNormal = Vectors.SafeNormalize(origin + direction * t - center);
    }

    /// <summary>
    /// Drops the parts along the axis and solves a circle test in the remaining plane; dPerp is not
    /// unit length, so a stays in the formula. The caller ensures p0 and p1 differ, or u would
    /// divide by zero.
    /// </summary>
    private static void Cylinder(Vector3 p0, Vector3 p1, float r, Vector3 origin, Vector3 direction, ref float best, ref Vector3 bestNormal)
    {
        var axis = p1 - p0;
        var length = axis.Length();
        var u = axis / length;
        var m = origin - p0;
        var dPerp = direction - u * Vector3.Dot(direction, u);
        var mPerp = m - u * Vector3.Dot(m, u);
        var a = dPerp.LengthSquared();
        // A ray along the axis can only enter through an end cap, which the end spheres cover.
        if (a < 1e-12f) return;
        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - r * r;
        var disc = b * b - a * c;
        if (disc < 0f) return;
        var t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f || t >= best) return;
        var s = Vector3.Dot(m + direction * t, u);
        // The wall is solved as endless; entries beyond either end belong to the end spheres.
        if (s < 0f || s > length) return;
        best = t;
        bestNormal = Vectors.SafeNormalize(origin + direction * t - (p0 + u * s));
    }
}
