using System.Numerics;
using System.Runtime.CompilerServices;

namespace Lifeline.Engine.Physics;

/// <summary>
/// Exact tests between two world shapes. Every test reports the normal that pushes the first shape out of the second,
/// the penetration depth along it, and (when asked) the touch points. Pairs apart by more than the margin report nothing.
/// </summary>
internal static class NarrowPhase
{
    private const float GoldenRatio = 0.618034f;
    private const float ClipTolerance = 1e-3f;

    /// <summary>True when the shapes overlap or are apart by less than the margin; the manifold says how.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, float margin, bool wantPoints, out Manifold m)
    {
        // Only the count needs a start value; clearing all eight points on every test would cost more than the test.
        Unsafe.SkipInit(out m);
        m.Count = 0;
        m.Normal = Vector3.UnitY;
        m.Depth = 0f;
        bool hit;
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round) hit = RoundRound(a, b, margin, wantPoints, ref m);
        else if (a.Kind == ShapeKind.Round) hit = RoundBox(a, b, margin, wantPoints, ref m);
        else if (b.Kind == ShapeKind.Round)
        {
            hit = RoundBox(b, a, margin, wantPoints, ref m);
            m.Flip();
        }
        else hit = BoxBox(a, b, margin, wantPoints, ref m);
        return hit;
    }

    /// <summary>True when the shapes truly overlap (touching is not overlapping).</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b) => Collide(a, b, 0f, false, out var m) && m.Depth > 0f;

    private static bool RoundRound(in WorldShape a, in WorldShape b, float margin, bool wantPoints, ref Manifold m)
    {
        Geometry.ClosestBetweenSegments(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        return Spheres(ca, a.Radius, cb, b.Radius, margin, wantPoints, ref m);
    }

    private static bool Spheres(Vector3 ca, float ra, Vector3 cb, float rb, float margin, bool wantPoints, ref Manifold m)
    {
        var d = ca - cb;
        var dist2 = d.LengthSquared();
        var reach = ra + rb + margin;
        if (dist2 > reach * reach) return false;
        var dist = MathF.Sqrt(dist2);
        // Coincident centres have no preferred direction; pushing up is what a game expects most often.
        m.Normal = dist > 1e-6f ? d / dist : Vector3.UnitY;
        m.Depth = ra + rb - dist;
        if (wantPoints) m.Add(cb + m.Normal * (rb - m.Depth * 0.5f), m.Depth);
        return true;
    }

    /// <summary>A sphere or capsule (first) against an oriented box (second).</summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, float margin, bool wantPoints, ref Manifold m)
    {
        var r = round.Radius;
        var l0 = Geometry.ToBoxLocal(box, round.P0);
        var l1 = Geometry.ToBoxLocal(box, round.P1);
        var t = NearestParameter(l0, l1, box.HalfExtents);
        var p = Vector3.Lerp(l0, l1, t);
        var dist2 = Geometry.DistanceToBoxSquared(p, box.HalfExtents);
        var reach = r + margin;
        if (dist2 > reach * reach) return false;

        if (dist2 > 1e-10f)
        {
            // The segment stays outside the box: the nearest pair of points gives the exact normal.
            var q = Vector3.Clamp(p, -box.HalfExtents, box.HalfExtents);
            var dist = MathF.Sqrt(dist2);
            var nLocal = (p - q) / dist;
            m.Normal = box.AxisX * nLocal.X + box.AxisY * nLocal.Y + box.AxisZ * nLocal.Z;
            m.Depth = r - dist;
            if (!wantPoints) return true;
            // A capsule lying on a face touches along its length; its two ends keep it from rocking about one point
            // and make the nearest point redundant.
            if (round.P0 != round.P1)
            {
                AddEndPoint(round.P0, r, box, margin, t > 0.05f, ref m);
                AddEndPoint(round.P1, r, box, margin, t < 0.95f, ref m);
                if (m.Count == 2) return true;
            }
            m.Add(Geometry.FromBoxLocal(box, q) - m.Normal * (m.Depth * 0.5f), m.Depth);
            return true;
        }

        // The segment itself enters the box: separate along the axis that needs the shortest push.
        var best = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        var axis = round.P1 - round.P0;
        var hasAxis = axis.LengthSquared() > 1e-10f;
        for (var i = 0; i < 6; i++)
        {
            Vector3 l;
            if (i < 3) l = box.Axis(i);
            else
            {
                if (!hasAxis) break;
                l = Vector3.Cross(axis, box.Axis(i - 3));
                var len2 = l.LengthSquared();
                if (len2 < 1e-8f * axis.LengthSquared()) continue;
                l /= MathF.Sqrt(len2);
            }
            var cb = Vector3.Dot(l, box.Center);
            var rb = ProjectedHalf(box, l);
            var s0 = Vector3.Dot(l, round.P0);
            var s1 = Vector3.Dot(l, round.P1);
            var plus = cb + rb - (MathF.Min(s0, s1) - r);
            var minus = MathF.Max(s0, s1) + r - (cb - rb);
            if (plus < best)
            {
                best = plus;
                bestNormal = l;
            }
            if (minus < best)
            {
                best = minus;
                bestNormal = -l;
            }
        }
        m.Normal = bestNormal;
        m.Depth = best;
        if (!wantPoints) return true;
        var d0 = Vector3.Dot(bestNormal, round.P0);
        var d1 = Vector3.Dot(bestNormal, round.P1);
        var half = bestNormal * (best * 0.5f - r);
        if (d0 <= d1 + 1e-4f) m.Add(round.P0 + half, best);
        if (d1 <= d0 + 1e-4f && round.P0 != round.P1) m.Add(round.P1 + half, best);
        return true;
    }

    private static void AddEndPoint(Vector3 end, float r, in WorldShape box, float margin, bool distinct, ref Manifold m)
    {
        if (!distinct) return;
        var local = Geometry.ToBoxLocal(box, end);
        var q = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        var gap = local - q;
        var dist = gap.Length();
        if (dist < 1e-5f || r - dist < -margin) return;
        var n = gap / dist;
        var nWorld = box.AxisX * n.X + box.AxisY * n.Y + box.AxisZ * n.Z;
        if (Vector3.Dot(nWorld, m.Normal) < 0.95f) return;
        var depth = r - dist;
        m.Add(Geometry.FromBoxLocal(box, q) - nWorld * (depth * 0.5f), depth);
    }

    /// <summary>
    /// The parameter of the segment point nearest to the box. Distance to a convex set is convex along a line, so a
    /// golden-section search converges on the minimum.
    /// </summary>
    private static float NearestParameter(Vector3 l0, Vector3 l1, Vector3 half)
    {
        if ((l1 - l0).LengthSquared() < 1e-12f) return 0f;
        float lo = 0f, hi = 1f;
        var x1 = hi - GoldenRatio * (hi - lo);
        var x2 = lo + GoldenRatio * (hi - lo);
        var f1 = Geometry.DistanceToBoxSquared(Vector3.Lerp(l0, l1, x1), half);
        var f2 = Geometry.DistanceToBoxSquared(Vector3.Lerp(l0, l1, x2), half);
        for (var i = 0; i < 40; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - GoldenRatio * (hi - lo);
                f1 = Geometry.DistanceToBoxSquared(Vector3.Lerp(l0, l1, x1), half);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + GoldenRatio * (hi - lo);
                f2 = Geometry.DistanceToBoxSquared(Vector3.Lerp(l0, l1, x2), half);
            }
        }
        var t = (lo + hi) * 0.5f;
        var ft = Geometry.DistanceToBoxSquared(Vector3.Lerp(l0, l1, t), half);
        if (Geometry.DistanceToBoxSquared(l0, half) <= ft) return 0f;
        if (Geometry.DistanceToBoxSquared(l1, half) < ft) return 1f;
        return t;
    }

    private static float ProjectedHalf(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Two oriented boxes by separating axes; the touch points come from clipping the incident face.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, bool wantPoints, ref Manifold m)
    {
        var d = a.Center - b.Center;
        var best = float.MaxValue;
        var bestAxis = Vector3.UnitY;
        var kind = -1;
        int bestI = 0, bestJ = 0;

        for (var i = 0; i < 3; i++)
        {
            var l = a.Axis(i);
            var dist = Vector3.Dot(d, l);
            var overlap = a.Half(i) + ProjectedHalf(b, l) - MathF.Abs(dist);
            if (overlap < -margin) return false;
            if (overlap < best)
            {
                best = overlap;
                bestAxis = dist >= 0f ? l : -l;
                kind = 0;
                bestI = i;
            }
        }
        for (var j = 0; j < 3; j++)
        {
            var l = b.Axis(j);
            var dist = Vector3.Dot(d, l);
            var overlap = ProjectedHalf(a, l) + b.Half(j) - MathF.Abs(dist);
            if (overlap < -margin) return false;
            // Faces of the first box win ties, so parallel boxes keep one reference face from step to step.
            if (overlap < best - (0.001f + 0.02f * MathF.Abs(best)))
            {
                best = overlap;
                bestAxis = dist >= 0f ? l : -l;
                kind = 1;
                bestJ = j;
            }
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var l = Vector3.Cross(a.Axis(i), b.Axis(j));
            var len2 = l.LengthSquared();
            if (len2 < 1e-6f) continue;
            l /= MathF.Sqrt(len2);
            var dist = Vector3.Dot(d, l);
            var overlap = ProjectedHalf(a, l) + ProjectedHalf(b, l) - MathF.Abs(dist);
            if (overlap < -margin) return false;
            // Edge contacts only win clearly: near-ties between a face and an edge axis would make the manifold flicker.
            if (overlap < best - (0.005f + 0.05f * MathF.Abs(best)))
            {
                best = overlap;
                bestAxis = dist >= 0f ? l : -l;
                kind = 2;
                bestI = i;
                bestJ = j;
            }
        }

        m.Normal = bestAxis;
        m.Depth = best;
        if (!wantPoints) return true;
        switch (kind)
        {
            case 0:
                FaceContact(a, bestI, -bestAxis, b, margin, ref m);
                break;
            case 1:
                FaceContact(b, bestJ, bestAxis, a, margin, ref m);
                break;
            default:
                EdgeContact(a, bestI, b, bestJ, ref m);
                break;
        }
        if (m.Count == 0) m.Add((a.Center + b.Center) * 0.5f, best);
        return true;
    }

    /// <summary>Clips the incident box's face against the reference face's side planes; the points below it touch.</summary>
    private static void FaceContact(in WorldShape reference, int k, Vector3 normal, in WorldShape incident, float margin, ref Manifold m)
    {
        var faceCenter = reference.Center + normal * reference.Half(k);
        var u = reference.Axis((k + 1) % 3);
        var hu = reference.Half((k + 1) % 3);
        var v = reference.Axis((k + 2) % 3);
        var hv = reference.Half((k + 2) % 3);

        var j = 0;
        var bestDot = -1f;
        for (var i = 0; i < 3; i++)
        {
            var dot = MathF.Abs(Vector3.Dot(incident.Axis(i), normal));
            if (dot > bestDot)
            {
                bestDot = dot;
                j = i;
            }
        }
        var incidentNormal = Vector3.Dot(incident.Axis(j), normal) > 0f ? -incident.Axis(j) : incident.Axis(j);
        var ic = incident.Center + incidentNormal * incident.Half(j);
        var p = incident.Axis((j + 1) % 3) * incident.Half((j + 1) % 3);
        var q = incident.Axis((j + 2) % 3) * incident.Half((j + 2) % 3);

        Span<Vector3> polygon = stackalloc Vector3[Manifold.MaxPoints];
        Span<Vector3> scratch = stackalloc Vector3[Manifold.MaxPoints];
        polygon[0] = ic + p + q;
        polygon[1] = ic - p + q;
        polygon[2] = ic - p - q;
        polygon[3] = ic + p - q;
        // Faces of equal size put corners exactly on the side planes; a little tolerance keeps them from flickering.
        hu += ClipTolerance;
        hv += ClipTolerance;
        var count = 4;
        count = Clip(polygon, count, scratch, u, Vector3.Dot(u, faceCenter) + hu);
        count = Clip(scratch, count, polygon, -u, -Vector3.Dot(u, faceCenter) + hu);
        count = Clip(polygon, count, scratch, v, Vector3.Dot(v, faceCenter) + hv);
        count = Clip(scratch, count, polygon, -v, -Vector3.Dot(v, faceCenter) + hv);

        for (var i = 0; i < count; i++)
        {
            var x = polygon[i];
            var separation = Vector3.Dot(normal, x - faceCenter);
            if (separation <= margin) m.Add(x - normal * (separation * 0.5f), -separation);
        }
    }

    /// <summary>One Sutherland-Hodgman pass: keeps the part of the polygon where dot(n, x) is at most offset.</summary>
    private static int Clip(ReadOnlySpan<Vector3> input, int count, Span<Vector3> output, Vector3 n, float offset)
    {
        var written = 0;
        if (count == 0) return 0;
        var prev = input[count - 1];
        var prevDist = Vector3.Dot(n, prev) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curDist = Vector3.Dot(n, cur) - offset;
            if (curDist <= 0f)
            {
                if (prevDist > 0f && written < output.Length) output[written++] = Vector3.Lerp(prev, cur, prevDist / (prevDist - curDist));
                if (written < output.Length) output[written++] = cur;
            }
            else if (prevDist <= 0f && written < output.Length)
            {
                output[written++] = Vector3.Lerp(prev, cur, prevDist / (prevDist - curDist));
            }
            prev = cur;
            prevDist = curDist;
        }
        return written;
    }

    /// <summary>Edge against edge: the touch point lies midway between the nearest points of the two edges.</summary>
    private static void EdgeContact(in WorldShape a, int i, in WorldShape b, int j, ref Manifold m)
    {
        var n = m.Normal;
        var pa = a.Center;
        var pb = b.Center;
        for (var k = 0; k < 3; k++)
        {
            if (k != i) pa += a.Axis(k) * (a.Half(k) * (Vector3.Dot(a.Axis(k), n) > 0f ? -1f : 1f));
            if (k != j) pb += b.Axis(k) * (b.Half(k) * (Vector3.Dot(b.Axis(k), n) >= 0f ? 1f : -1f));
        }
        var ea = a.Axis(i) * a.Half(i);
        var eb = b.Axis(j) * b.Half(j);
        Geometry.ClosestBetweenSegments(pa - ea, pa + ea, pb - eb, pb + eb, out var ca, out var cb);
        m.Add((ca + cb) * 0.5f, m.Depth);
    }
}
