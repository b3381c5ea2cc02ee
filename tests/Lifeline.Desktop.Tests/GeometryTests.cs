/*
 * Checks the geometry rules that drawing relies on: winding, normals, capsule proportions and the
 * grouping of faces by direction. Front faces are counter-clockwise on screen, tested once by
 * projecting through a real camera and elsewhere by the sign of a cross product. Each test creates
 * a GameHost before it touches scene objects or meshes. The last test bakes many shapes into one
 * chunk and proves that skipping a group never hides a visible face.
 */
using System.Numerics;
using Lifeline.Desktop;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop.Tests;

public class GeometryTests
{
    /// <summary>
    /// Taken from the enum, so a newly added shape kind is tested without editing this class.
    /// </summary>
    public static TheoryData<ShapeKind> Kinds => new(Enum.GetValues<ShapeKind>());

    /// <summary>Projects a point through a camera looking at the origin from a direction, to normalised screen coordinates (x right, y up).</summary>
    private static Vector2 Project(Vector3 p, Camera camera)
    {
        var view = ViewSetup.From(camera, 1f);
        var clip = Vector4.Transform(new Vector4(p, 1f), view.ViewProjection);
        // Dividing by W completes the perspective projection; without it, points at different
        // depths could not be compared on screen.
        return new Vector2(clip.X / clip.W, clip.Y / clip.W);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_triangle_faces_outward_and_is_seen_counter_clockwise_from_outside(ShapeKind kind)
    {
        var host = GameHost.Create();
        Camera camera = null!;
        host.LoadScene("eye", () => camera = new SceneObject("eye").AddComponent<Camera>());
        var t = PrimitiveMeshes.For(kind, new Vector3(1, 2.5f, 1));
        var checkedTriangles = 0;

        for (var i = 0; i < t.Indices.Length; i += 3)
        {
            var (a, b, c) = (t.Positions[t.Indices[i]], t.Positions[t.Indices[i + 1]], t.Positions[t.Indices[i + 2]]);
            var centre = (a + b + c) / 3f;
            var normal = Vector3.Normalize(t.Normals[t.Indices[i]] + t.Normals[t.Indices[i + 1]] + t.Normals[t.Indices[i + 2]]);
            // The shapes surround the origin, so a triangle's centre also serves as its outward
            // direction. The small negative tolerance admits faces whose plane passes through the
            // origin, where the product is 0.
            Assert.True(Vector3.Dot(normal, centre) > -1e-4f, $"{kind}: a normal points inward at {centre}");
            // Look at the triangle from outside, along its normal.
            camera.Transform.Position = centre + normal * 3f;
            camera.Transform.LookAt(centre);
            var (sa, sb, sc) = (Project(a, camera), Project(b, camera), Project(c, camera));
            // Twice the signed area, with y up: (0,0), (1,0), (0,1) gives 1*1 - 0*0 = 1, positive
            // for counter-clockwise, and swapping two corners gives -1.
            var area = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
            Assert.True(area > 0f, $"{kind}: triangle {i / 3} is clockwise on screen (area {area})");
            checkedTriangles++;
        }
        // Keeps an empty mesh from passing just because the loop never ran.
        Assert.True(checkedTriangles >= 2);
    }

    [Fact]
    public void A_mirrored_shape_keeps_its_front_faces_outward()
    {
        var host = GameHost.Create();
        Span<LitVertex> vertices = stackalloc LitVertex[PrimitiveMeshes.Box.VertexCount];
        Span<ushort> indices = stackalloc ushort[PrimitiveMeshes.Box.IndexCount];
        // A negative scale on one axis reverses the winding of each triangle, so the baker has to
        // turn the index order back.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

        MeshBaker.Bake(PrimitiveMeshes.Box, mirror, 0xFFFFFFFF, unlit: false, vertices, indices, 0);

        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
            // With this winding the plain cross product points into the shape, hence the minus.
            // Corners (0,0,0), (1,0,0), (0,1,0) give a cross product of +Z, so the front side
            // looks toward -Z.
            var outward = -Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(outward, (a + b + c) / 3f) > 0f, $"triangle {i / 3} turned inside out");
            Assert.True(Vector3.Dot(vertices[indices[i]].Normal, outward) > 0f, $"normal of triangle {i / 3} disagrees with its winding");
        }
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Capsule_ends_stay_round_whatever_the_height()
    {
        var host = GameHost.Create();
        // The template is built for the scale it will be drawn at. One mesh stretched to every
        // height would turn the round ends into ellipsoids.
        var tall = PrimitiveMeshes.Capsule(new Vector3(0.5f, 2f, 0.5f));
        var world = Matrix4x4.CreateScale(0.5f, 2f, 0.5f);

        // Every vertex of the top end lies on a sphere of the capsule's radius about the end's centre.
        var top = new Vector3(0f, 1f - 0.25f, 0f);
        // Applies the world scale first, then keeps only vertices above the end's centre at y =
        // 0.75, which leaves out the straight side.
        var ends = tall.Positions.Select(p => Vector3.Transform(p, world)).Where(p => p.Y > top.Y + 1e-4f).ToArray();

        Assert.NotEmpty(ends);
        Assert.All(ends, p => Assert.Equal(0.25f, Vector3.Distance(p, top), 0.002f));
        // Scales 0.5:2:0.5 and 1:4:1 have the same proportions, so they must share one template
        // instance instead of building a second.
        Assert.Same(tall, PrimitiveMeshes.Capsule(new Vector3(1f, 4f, 1f)));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Facing_groups_are_contiguous_and_only_groups_turned_away_from_the_eye_are_skipped()
    {
        var host = GameHost.Create();
        var chunk = new BatchChunk((0, 0, false));
        // The fixed seed gives the same layout on each run, so a failure can be repeated.
        var random = new Random(3);
        foreach (var kind in Enum.GetValues<ShapeKind>())
        for (var i = 0; i < 3; i++)
        {
            // Turns of 0, 90 and 180 degrees keep box sides along the axes, while the extra 17
            // degrees on cones adds faces that line up with none of them.
            var world = Matrix4x4.CreateScale(1 + i, 1, 2) * Matrix4x4.CreateFromQuaternion(Angles.Euler(0, 90 * i + (kind == ShapeKind.Cone ? 17 : 0), 0)) *
                        Matrix4x4.CreateTranslation(random.Next(-10, 10), 0, random.Next(-10, 10));
            var shape = new SceneObject("s").AddComponent<Shape>();
            chunk.Add(new BatchEntry(shape) { Template = PrimitiveMeshes.For(kind, Vector3.One), World = world, Color = 0xFFFFFFFF, Radius = 3 });
        }
        chunk.Bake();
        var g = chunk.Groups;

        // Together the groups must account for all the indices, so no triangle is lost when they
        // are sorted by direction.
        Assert.Equal(chunk.IndexCount, Enumerable.Range(0, FacingGroups.Count).Sum(g.IndexCount));
        // Each group may index only its own vertex range. FirstVertex is also asked for the group
        // after the last one, so it must accept FacingGroups.Count as an end marker.
        for (var group = 0; group < FacingGroups.Count; group++)
        for (var i = g.Start(group); i < g.Start(group) + g.IndexCount(group); i++)
            Assert.InRange(chunk.Indices[i], g.FirstVertex(group), g.FirstVertex(group + 1) - 1);

        foreach (var eye in new[] { new Vector3(0, 30, -40), new Vector3(25, 2, 0), new Vector3(-3, -5, 30), Vector3.Zero })
        for (var group = 0; group < FacingGroups.Count; group++)
        {
            // Only skipped groups are checked: drawing a group that faces away costs time, but
            // skipping one that faces the eye would leave a hole.
            if (g.Faces(group, eye)) continue;
            for (var i = g.Start(group); i < g.Start(group) + g.IndexCount(group); i += 3)
            {
                var a = chunk.Vertices[chunk.Indices[i]].Position;
                var b = chunk.Vertices[chunk.Indices[i + 1]].Position;
                var c = chunk.Vertices[chunk.Indices[i + 2]].Position;
                var outward = -Vector3.Cross(b - a, c - a);
                // A positive product means the eye is in front of the face's plane. The tolerance
                // absorbs rounding when the eye lies almost in that plane.
                Assert.True(Vector3.Dot(outward, eye - a) <= 1e-3f, $"group {group} was skipped from {eye} but a face in it looks at the eye");
            }
        }
        // Without this, a Faces that returned true for everything would pass the loop above; from
        // this eye at least two of the first six groups must be skipped.
        Assert.True(Enumerable.Range(0, 6).Count(group => !g.Faces(group, new Vector3(0, 30, -40))) >= 2);
    }
}
