/*
 * Checks the camera mathematics of the renderer and the baking of particles into vertices.
 * ViewSetup.From turns a camera, or the lack of one, into matrices, an eye position and a frustum.
 * The first two tests push points through its ViewProjection and compare where they land; the
 * particle test passes its rotation and frustum to ParticleBaker and examines the vertices left in
 * the batch.
 */
using System.Numerics;
using Lifeline.Desktop;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop.Tests;

public class ViewTests
{
    [Theory]
    [InlineData(0f, 1f, 10f)]
    [InlineData(4f, -2f, 15f)]
    [InlineData(-6f, 3f, 30f)]
    public void The_renderer_projects_points_where_the_camera_says_they_appear(float x, float y, float z)
    {
        var host = GameHost.Create();
        Camera cam = null!;
        host.LoadScene("view", () =>
        {
            var o = new SceneObject("eye");
            o.Transform.Position = new Vector3(1, 2, -3);
            // A shifted and turned camera makes a wrong matrix order or sign show up, which one at
            // the origin could hide.
            o.Transform.Rotation = Angles.Euler(10, 20, 0);
            cam = o.AddComponent<Camera>();
            cam.FieldOfView = 50f;
        });
        var point = new Vector3(x, y, z);

        var clip = Vector4.Transform(new Vector4(point, 1f), ViewSetup.From(cam, Camera.Aspect).ViewProjection);
        // Dividing by W gives -1..1 across the view, which is then scaled to pixels. Y is flipped
        // because pixel rows count downwards: a clip Y of 0 lands at half the height, and 1 at row
        // 0.
        var pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * Screen.Width, (1f - clip.Y / clip.W) * 0.5f * Screen.Height);
        var expected = cam.WorldToScreen(point);

        Assert.Equal(expected.X, pixel.X, 1);
        Assert.Equal(expected.Y, pixel.Y, 1);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void Without_a_camera_the_default_view_looks_at_the_middle_of_the_scene()
    {
        var host = GameHost.Create();
        host.LoadScene("empty", () => { });

        var view = ViewSetup.From(Camera.Current, 16f / 9f);
        // The default view aims at (0, 1, 0), so that point must land at the centre, 0 on both
        // axes.
        var clip = Vector4.Transform(new Vector4(0, 1, 0, 1), view.ViewProjection);

        Assert.Equal(ViewSetup.DefaultEye, view.Eye);
        Assert.Equal(0f, clip.X / clip.W, 3);
        Assert.Equal(0f, clip.Y / clip.W, 3);
    }

    [Fact]
    public void Particles_are_baked_as_squares_facing_the_eye_that_fade_out_with_age()
    {
        var host = GameHost.Create();
        Particles fx = null!;
        Camera cam = null!;
        host.LoadScene("fx", () =>
        {
            var eye = new SceneObject("eye");
            eye.Transform.Position = new Vector3(0, 1, -10);
            cam = eye.AddComponent<Camera>();
            fx = new SceneObject("smoke").AddComponent<Particles>();
            fx.StartLifetime = 1f;
            fx.EmissionRate = 30f;
            fx.StartSize = 0.5f;
        });
        // Stopping short of the one-second lifetime leaves particles of many ages, from just
        // emitted to nearly expired.
        host.RunSeconds(0.9f);
        var view = ViewSetup.From(cam, 16f / 9f);
        var batch = new MovingBatch();

        var baked = ParticleBaker.Bake(batch, view.Rotation, view.Frustum);

        Assert.Equal(fx.AliveCount, baked);
        Assert.Equal(baked * 4, batch.VertexCount);
        var s = batch[0];
        var alphas = new List<uint>();
        for (var q = 0; q < baked; q++)
        {
            // Each particle has four vertices in a row, so those of particle q begin at q * 4.
            var corners = s.Vertices.AsSpan(q * 4, 4).ToArray();
            // A square across the view: its corners share one depth and span the particle's size.
            Assert.All(corners, c => Assert.Equal(corners[0].Position.Z, c.Position.Z, 4));
            // Corners 0 and 1 share an edge, so their distance is the particle size and not the
            // diagonal.
            Assert.Equal(0.5f, Vector3.Distance(corners[0].Position, corners[1].Position), 4);
            Assert.All(corners, c => Assert.Equal(Vector3.Zero, c.Normal));
            // The top byte of the packed colour is its alpha.
            alphas.Add(corners[0].Color >> 24);
        }
        // Live and the baked squares are in the same order, so an index found in ages also fits
        // alphas. The youngest must be fully opaque and the oldest less than half so.
        var ages = fx.Live.ToArray().Select(p => p.Life01).ToArray();
        Assert.Equal(255u, alphas[Array.IndexOf(ages, ages.Min())]);
        Assert.True(alphas[Array.IndexOf(ages, ages.Max())] < 128u);
    }
}
