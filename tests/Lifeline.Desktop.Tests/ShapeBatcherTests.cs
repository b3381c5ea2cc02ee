/*
 * Checks how ShapeBatcher sorts shapes into merged chunks and the moving batch, and when it bakes
 * a chunk again. Each test builds boxes inside a LoadScene callback, advances the host and then
 * updates the batcher, usually through Frames. The expectations are read from ChunkOf, Chunks,
 * MovingSolid and the per-update results RebakedLastFrame and Released. Since those two describe
 * the latest update, tests that need them step one frame at a time or read them straight after the
 * step.
 */
using System.Numerics;
using Lifeline.Desktop;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop.Tests;

public class ShapeBatcherTests
{
    /// <summary>
    /// The eye position that Frames hands to each update; the test of far apart shapes takes its
    /// eye from a camera instead.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 10, -20);

    /// <summary>
    /// Adds a box to the scene being loaded, so it is called from within a LoadScene callback. A
    /// box is not static unless asked, and must then earn its place in a chunk by staying still.
    /// </summary>
    private static Shape Box(string name, Vector3 position, Material material, bool isStatic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var s = o.AddComponent<Shape>();
        s.Material = material;
        s.IsStatic = isStatic;
        return s;
    }

    /// <summary>
    /// The host runs first, so the batcher sees the shapes as that frame left them. The frustum
    /// lets everything through, which keeps culling out of the vertex counts. After several frames,
    /// RebakedLastFrame tells of the final one alone.
    /// </summary>
    private static void Frames(GameHost host, ShapeBatcher batcher, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Frame();
            batcher.Update(Frustum.Everything, Eye);
        }
    }

    [Fact]
    public void Still_shapes_of_one_cell_merge_into_one_chunk_after_the_still_frames_and_static_ones_at_once()
    {
        var host = GameHost.Create();
        var red = new Material("red", Color.Red);
        var blue = new Material("blue", Color.Blue);
        Shape a = null!, b = null!, pinned = null!;
        host.LoadScene("boxes", () =>
        {
            a = Box("a", new Vector3(1, 0, 1), red);
            b = Box("b", new Vector3(3, 0, 2), blue);
            pinned = Box("pinned", new Vector3(5, 0, 5), red, isStatic: true);
        });
        var batcher = new ShapeBatcher();

        // One update is enough for the static box, while the two others still count as moving and
        // supply two boxes' worth of vertices.
        Frames(host, batcher, 1);
        Assert.NotNull(batcher.ChunkOf(pinned));
        Assert.Null(batcher.ChunkOf(a));
        Assert.Equal(2 * PrimitiveMeshes.Box.VertexCount, batcher.MovingSolid.VertexCount);

        Frames(host, batcher, ShapeBatcher.PromoteAfterFrames);

        Assert.Single(batcher.Chunks);
        Assert.Same(batcher.ChunkOf(pinned), batcher.ChunkOf(a));
        Assert.Same(batcher.ChunkOf(a), batcher.ChunkOf(b));
        Assert.Equal(0, batcher.MovingSolid.VertexCount);
        // With nothing changing, further updates must leave the finished chunk as it is.
        Frames(host, batcher, 5);
        Assert.Equal(0, batcher.RebakedLastFrame);
    }

    [Fact]
    public void A_shape_that_moves_leaves_its_chunk_once_is_drawn_moving_and_rejoins_when_still()
    {
        var host = GameHost.Create();
        var grey = new Material("grey", Color.Grey);
        Shape mover = null!, other = null!;
        host.LoadScene("boxes", () =>
        {
            mover = Box("mover", Vector3.Zero, grey);
            other = Box("other", new Vector3(2, 0, 0), grey);
        });
        var batcher = new ShapeBatcher();
        // One update introduces the boxes, and PromoteAfterFrames more let them count as still.
        Frames(host, batcher, ShapeBatcher.PromoteAfterFrames + 1);
        var chunk = batcher.ChunkOf(other)!;

        var rebakes = 0;
        for (var i = 0; i < 10; i++)
        {
            mover.Transform.Position += new Vector3(0.1f, 0, 0);
            // Stepping singly lets the loop add up RebakedLastFrame. The total over ten moves must
            // be 1: leaving the chunk costs a bake, moving on afterwards does not.
            Frames(host, batcher, 1);
            rebakes += batcher.RebakedLastFrame;
            Assert.Null(batcher.ChunkOf(mover));
            Assert.Equal(PrimitiveMeshes.Box.VertexCount, batcher.MovingSolid.VertexCount);
        }
        Assert.Equal(1, rebakes);
        Assert.DoesNotContain(mover, chunk.Members.Select(m => m.Shape));

        Frames(host, batcher, ShapeBatcher.PromoteAfterFrames);
        // The mover has gone about one unit, from x = 0 to x = 1, which keeps it in the same cell,
        // so it returns to the very same chunk object.
        Assert.Same(chunk, batcher.ChunkOf(mover));
        // The merged mesh holds the box where it stopped.
        var xs = chunk.Vertices.Take(chunk.VertexCount).Select(v => v.Position.X).ToArray();
        Assert.Contains(xs, x => MathF.Abs(x - 1.5f) < 1e-4f);
    }

    [Fact]
    public void Hidden_and_destroyed_shapes_leave_and_an_emptied_chunk_is_released()
    {
        var host = GameHost.Create();
        var grey = new Material("grey", Color.Grey);
        Shape a = null!, b = null!;
        host.LoadScene("boxes", () =>
        {
            a = Box("a", Vector3.Zero, grey, isStatic: true);
            b = Box("b", new Vector3(1, 0, 0), grey, isStatic: true);
        });
        var batcher = new ShapeBatcher();
        Frames(host, batcher, 1);
        // Kept in a variable because ChunkOf can no longer lead to the chunk once both boxes have
        // left it.
        var chunk = batcher.ChunkOf(a)!;

        a.Object.Hide();
        Frames(host, batcher, 1);
        Assert.Equal(new[] { b }, chunk.Members.Select(m => m.Shape));
        Assert.Equal(1, batcher.RebakedLastFrame);

        // The hidden box has already left, so destroying the second one empties the chunk. One
        // update must both drop it from Chunks and list it in Released.
        SceneObject.Destroy(b.Object);
        Frames(host, batcher, 1);
        Assert.Empty(batcher.Chunks);
        Assert.Contains(chunk, batcher.Released);
        Assert.Equal(0, batcher.ShapeCount);
    }

    [Fact]
    public void Colour_and_see_through_changes_rebake_with_the_new_look_in_the_right_pass()
    {
        var host = GameHost.Create();
        var paint = new Material("paint", Color.Red);
        Shape s = null!;
        host.LoadScene("boxes", () => s = Box("box", Vector3.Zero, paint, isStatic: true));
        var batcher = new ShapeBatcher();
        Frames(host, batcher, 1);
        Assert.False(batcher.ChunkOf(s)!.Transparent);

        // Half alpha moves the box to the transparent pass. The single remaining chunk shows that
        // the opaque one did not linger beside it.
        paint.Color = new Color(0, 1, 0, 0.5f);
        Frames(host, batcher, 1);

        var chunk = batcher.ChunkOf(s)!;
        Assert.True(chunk.Transparent);
        Assert.Single(batcher.Chunks);
        // The comparison stops at VertexCount, the part of the vertex array that is in use.
        Assert.All(chunk.Vertices.Take(chunk.VertexCount), v => Assert.Equal(LitVertex.Pack(new Color(0, 1, 0, 0.5f)), v.Color));
    }

    [Fact]
    public void Shapes_far_apart_go_to_chunks_of_their_own_cells_and_moving_shapes_out_of_view_are_not_baked()
    {
        var host = GameHost.Create();
        var grey = new Material("grey", Color.Grey);
        Camera cam = null!;
        host.LoadScene("boxes", () =>
        {
            Box("near", new Vector3(0, 0, 10), grey, isStatic: true);
            // Three cell sizes along X put this box in another cell than the near one, whatever
            // CellSize is.
            Box("far", new Vector3(ShapeBatcher.CellSize * 3, 0, 10), grey, isStatic: true);
            Box("ahead", new Vector3(0, 0, 12), grey);
            Box("behind", new Vector3(0, 0, -12), grey);
            cam = new SceneObject("eye").AddComponent<Camera>();
        });
        var batcher = new ShapeBatcher();
        // Frames would pass a frustum that accepts everything, so this test steps by hand with the
        // camera's own. After one update the two boxes that are not static are still moving, and
        // the one at z = -12 lies behind the camera, leaving one box of vertices.
        host.Frame();

        var view = ViewSetup.From(cam, 16f / 9f);
        batcher.Update(view.Frustum, view.Eye);

        Assert.Equal(2, batcher.Chunks.Count);
        Assert.Equal(PrimitiveMeshes.Box.VertexCount, batcher.MovingSolid.VertexCount);
    }
}
