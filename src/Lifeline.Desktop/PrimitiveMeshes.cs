/*
 * Builds the shared meshes that shapes are baked from. The fixed kinds are made once, when the
 * class is initialised, and For hands out the same instance each time; their arrays are shared, so
 * callers must only read them. Only capsules depend on the size, and they are built on demand and
 * cached by proportion. ShapeBatcher relies on this: it compares Size for capsules alone, so
 * another kind that used the size here would also need a check there.
 */
using System.Numerics;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop;

/// <summary>The unit templates of the primitive kinds; capsules are made per height-to-width ratio so their ends stay round.</summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 16;
    /// <summary>
    /// Keep this even: MakeCapsule splits the rings at half of it, and an odd number would put the
    /// split off the equator.
    /// </summary>
    private const int SphereRings = 10;
    /// <summary>
    /// Keys run from 20 to 500 because the share is clamped to 0.02 to 0.5, so the cache holds at
    /// most 481 templates although entries are never removed.
    /// </summary>
    private static readonly Dictionary<int, MeshTemplate> Capsules = new();

    public static MeshTemplate Box { get; } = MakeBox();
    public static MeshTemplate Sphere { get; } = MakeSphere();
    public static MeshTemplate Cylinder { get; } = MakeCylinder();
    public static MeshTemplate Cone { get; } = MakeCone();
    public static MeshTemplate Plane { get; } = MakePlane();

    /// <summary>The template for a shape of a kind and size.</summary>
    public static MeshTemplate For(ShapeKind kind, Vector3 size) => kind switch
    {
        ShapeKind.Box => Box,
        ShapeKind.Sphere => Sphere,
        ShapeKind.Cylinder => Cylinder,
        ShapeKind.Cone => Cone,
        ShapeKind.Plane => Plane,
        ShapeKind.Capsule => Capsule(size),
        _ => Box,
    };

    /// <summary>A capsule whose round ends are spheres once scaled to the size.</summary>
    public static MeshTemplate Capsule(Vector3 size)
    {
        // X and Z are averaged, so the ends are truly round only when the two are equal. The lower
        // limit keeps the division below away from zero.
        var width = MathF.Max(1e-4f, (MathF.Abs(size.X) + MathF.Abs(size.Z)) * 0.5f);
        var height = MathF.Max(1e-4f, MathF.Abs(size.Y));
        // Share of the unit height each round end takes; a capsule lower than wide is all ends.
        var cap = Math.Clamp(0.5f * width / height, 0.02f, 0.5f);
        // Ends within a thousandth of the unit height share a template (an error too small to see).
        var key = (int)MathF.Round(cap * 1000f);
        // Lookup and building share the lock, so a key gets one template even when threads ask
        // together. The mesh is built from the rounded key, not from cap, so it does not depend on
        // which size came first. Size (1, 2, 1) gives cap 0.25 and key 250.
        lock (Capsules)
        {
            if (!Capsules.TryGetValue(key, out var t)) Capsules[key] = t = MakeCapsule(key / 1000f);
            return t;
        }
    }

    private static MeshTemplate MakeBox()
    {
        var b = new TemplateBuilder();
        const float h = 0.5f;
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            // The helper axis must not be parallel to the normal, or the cross product would be
            // zero; the Y faces therefore use X.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * h;
            b.Quad(c - u * h - v * h, c + u * h - v * h, c + u * h + v * h, c - u * h + v * h, n);
        }
        return b.Build();
    }

    private static MeshTemplate MakePlane()
    {
        var b = new TemplateBuilder();
        b.Quad(new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f), Vector3.UnitY);
        return b.Build();
    }

    private static MeshTemplate MakeSphere()
    {
        var b = new TemplateBuilder();
        // The extra column repeats the first one's positions, so the triangle loop can use s + 1
        // without wrapping round.
        var rows = new int[SphereRings + 1, Segments + 1];
        for (var r = 0; r <= SphereRings; r++)
        {
            // Runs from -90 degrees at r = 0, through the equator at r = 5, to 90 degrees at r =
            // 10. Pole rows shrink to a point, so one of the two triangles in each cell there has
            // no area.
            var lat = MathF.PI * r / SphereRings - MathF.PI / 2f;
            for (var s = 0; s <= Segments; s++)
            {
                var lon = MathF.Tau * s / Segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                rows[r, s] = b.Add(n * 0.5f, n);
            }
        }
        for (var r = 0; r < SphereRings; r++)
        for (var s = 0; s < Segments; s++)
        {
            b.Triangle(rows[r, s], rows[r, s + 1], rows[r + 1, s + 1]);
            b.Triangle(rows[r, s], rows[r + 1, s + 1], rows[r + 1, s]);
        }
        return b.Build();
    }

    private static MeshTemplate MakeCylinder()
    {
        var b = new TemplateBuilder();
        var bottom = new int[Segments + 1];
        var top = new int[Segments + 1];
        for (var s = 0; s <= Segments; s++)
        {
            var n = Ring(s);
            bottom[s] = b.Add(n * 0.5f - Vector3.UnitY * 0.5f, n);
            top[s] = b.Add(n * 0.5f + Vector3.UnitY * 0.5f, n);
        }
        for (var s = 0; s < Segments; s++)
        {
            b.Triangle(bottom[s], bottom[s + 1], top[s + 1]);
            b.Triangle(bottom[s], top[s + 1], top[s]);
        }
        // The discs add their own rim vertices with vertical normals, which keeps the edge to the
        // side sharp in the lighting.
        Disc(b, 0.5f, Vector3.UnitY);
        Disc(b, -0.5f, -Vector3.UnitY);
        return b.Build();
    }

    private static MeshTemplate MakeCone()
    {
        var b = new TemplateBuilder();
        // The side normal leans up by the slope of a cone of radius 0.5 and height 1.
        var slope = 0.5f;
        for (var s = 0; s < Segments; s++)
        {
            var mid = Ring(s + 0.5f);
            var n0 = Vector3.Normalize(Ring(s) + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(Ring(s + 1) + Vector3.UnitY * slope);
            var nm = Vector3.Normalize(mid + Vector3.UnitY * slope);
            var a = b.Add(Ring(s) * 0.5f - Vector3.UnitY * 0.5f, n0);
            var c = b.Add(Ring(s + 1) * 0.5f - Vector3.UnitY * 0.5f, n1);
            // The tip has no single normal, so each side triangle gets its own apex vertex with
            // the normal of its middle direction. The base normals match those of the neighbouring
            // triangles, so the side still shades smoothly there.
            var apex = b.Add(Vector3.UnitY * 0.5f, nm);
            b.Triangle(a, c, apex);
        }
        Disc(b, -0.5f, -Vector3.UnitY);
        return b.Build();
    }

    private static MeshTemplate MakeCapsule(float cap)
    {
        var b = new TemplateBuilder();
        // Normals are made in the unit box so that, after the size's inverse scaling, the round ends come out round.
        var stretch = 0.5f / cap;
        const int half = SphereRings / 2;
        var rows = new List<int[]>();
        for (var r = 0; r <= SphereRings + 1; r++)
        {
            var upper = r > half;
            // Rows 5 and 6 both use k = 5, the equator, once around each end's centre. The band
            // between them is the straight side: from y = -0.25 to 0.25 when cap is 0.25, and of
            // no height when cap is 0.5.
            var k = upper ? r - 1 : r;
            var lat = MathF.PI * k / SphereRings - MathF.PI / 2f;
            var centre = (upper ? 0.5f - cap : -0.5f + cap);
            var row = new int[Segments + 1];
            for (var s = 0; s <= Segments; s++)
            {
                var ring = Ring(s);
                var dir = new Vector3(MathF.Cos(lat) * ring.X, MathF.Sin(lat), MathF.Cos(lat) * ring.Z);
                var p = new Vector3(dir.X * 0.5f, centre + dir.Y * cap, dir.Z * 0.5f);
                var n = Vector3.Normalize(new Vector3(dir.X, dir.Y * stretch, dir.Z));
                row[s] = b.Add(p, n);
            }
            rows.Add(row);
        }
        for (var r = 0; r < rows.Count - 1; r++)
        for (var s = 0; s < Segments; s++)
        {
            var lo = rows[r];
            var hi = rows[r + 1];
            b.Triangle(lo[s], lo[s + 1], hi[s + 1]);
            b.Triangle(lo[s], hi[s + 1], hi[s]);
        }
        return b.Build();
    }

    private static void Disc(TemplateBuilder b, float y, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0, y, 0), normal);
        // Relies on Add numbering vertices in sequence: the rim follows the centre directly, and
        // its repeated last vertex makes first + s + 1 valid for the final triangle.
        var first = b.Count;
        for (var s = 0; s <= Segments; s++) b.Add(Ring(s) * 0.5f + new Vector3(0, y, 0), normal);
        for (var s = 0; s < Segments; s++) b.Triangle(centre, first + s, first + s + 1, normal);
    }

    /// <summary>
    /// Takes a fraction so that MakeCone can ask for the direction halfway between two steps; whole
    /// steps are 22.5 degrees apart.
    /// </summary>
    private static Vector3 Ring(float s)
    {
        var a = MathF.Tau * s / Segments;
        return new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
    }
}
