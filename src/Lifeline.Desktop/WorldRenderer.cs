using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lifeline.Engine.Core.Color;

namespace Lifeline.Desktop;

/// <summary>
/// Draws the world into the window: every shown shape lit by the sun and the ambient light, batched by
/// <see cref="ShapeBatcher"/> into few draw calls, near to far; then the sky gradient into the pixels nothing
/// covered; then the see-through shapes far to near and the particles. Call between BeginDrawing and
/// EndDrawing, after the clear and before the interface.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>The light used when the scene has no enabled directional light.</summary>
    public static readonly Vector3 DefaultSunDirection = Vector3.Transform(Vector3.UnitZ, Angles.Euler(50f, -30f, 0f));

    /// <summary>The sun's colour when the scene has no enabled directional light.</summary>
    public static readonly Vector3 DefaultSunColor = new(1f, 0.96f, 0.88f);

    // Just inside the far plane, so the sky only lands where the depth buffer is still clear.
    private const float SkyDepth = 0.999999f;

    private readonly LitShader _shader = new();
    private readonly ShapeBatcher _batcher = new();
    private readonly MovingBatch _particles = new();
    private readonly List<BatchChunk> _visible = new();
    private readonly LitVertex[] _skyVertices = new LitVertex[4];
    private readonly ushort[] _skyIndices = { 0, 1, 2, 0, 2, 3 };
    private readonly GpuMesh _sky = new(dynamic: true);

    /// <summary>The batcher (for the benchmark and diagnostics).</summary>
    public ShapeBatcher Batcher => _batcher;

    /// <summary>Draw calls issued by the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles sent to the GPU by the last frame.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draws the world and the sky for the current camera.</summary>
    public void Draw(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var view = ViewSetup.From(Camera.Current, height > 0 ? width / (float)height : 1f);
        var frustum = view.Frustum;
        _batcher.Update(frustum, view.Eye);
        ReleaseEmptied();
        ParticleBaker.Bake(_particles, view.Rotation, frustum);

        var sun = Light.Sun;
        var sunDir = sun != null ? sun.Transform.Forward : DefaultSunDirection;
        var sunColor = sun != null ? ToVector(sun.Color) * sun.Intensity : DefaultSunColor;
        var horizon = Sky.HorizonColor;
        _shader.Begin(view, Vector3.Normalize(sunDir), sunColor, ToVector(Sky.Ambient), ToVector(horizon));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls = 0;
        Triangles = 0;

        // Solid surfaces near to far (the nearer ones hide the farther ones' pixels early), without blending,
        // which only costs fill time on opaque surfaces.
        Rlgl.DisableColorBlend();
        _visible.Clear();
        foreach (var c in _batcher.Chunks)
            if (!c.Transparent && frustum.Touches(c.Min, c.Max)) _visible.Add(c);
        _visible.Sort((a, b) => Distance(a, view.Eye).CompareTo(Distance(b, view.Eye)));
        foreach (var c in _visible) DrawChunk(c, view.Eye);
        DrawMoving(_batcher.MovingSolid);

        DrawSky(view, Sky.TopColor, horizon);

        // See-through surfaces far to near, reading but not writing depth.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        _visible.Clear();
        foreach (var c in _batcher.Chunks)
            if (c.Transparent && frustum.Touches(c.Min, c.Max)) _visible.Add(c);
        _visible.Sort((a, b) => Distance(b, view.Eye).CompareTo(Distance(a, view.Eye)));
        foreach (var c in _visible) DrawChunk(c, view.Eye);
        DrawMoving(_batcher.MovingTransparent);
        Rlgl.DisableBackfaceCulling();
        DrawMoving(_particles);

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
        _shader.End();
    }

    /// <summary>A screen-filling gradient from the top colour to the horizon colour, behind everything drawn so far.</summary>
    private void DrawSky(in ViewSetup view, EngineColor top, EngineColor horizon)
    {
        var t = LitVertex.Pack(top with { A = 1f });
        var h = LitVertex.Pack(horizon with { A = 1f });
        _skyVertices[0] = new LitVertex { Position = new Vector3(-1f, -1f, SkyDepth), Color = h };
        _skyVertices[1] = new LitVertex { Position = new Vector3(1f, -1f, SkyDepth), Color = h };
        _skyVertices[2] = new LitVertex { Position = new Vector3(1f, 1f, SkyDepth), Color = t };
        _skyVertices[3] = new LitVertex { Position = new Vector3(-1f, 1f, SkyDepth), Color = t };
        _sky.Upload(_skyVertices, _skyIndices);
        _shader.SetViewProjection(Matrix4x4.Identity);
        _shader.SetFog(float.MaxValue / 4f, float.MaxValue / 2f);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        _sky.Draw();
        DrawCalls++;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        _shader.SetViewProjection(view.ViewProjection);
        _shader.SetFog(MathF.Min(60f, view.Far * 0.3f), view.Far);
    }

    private void DrawChunk(BatchChunk c, Vector3 eye)
    {
        c.Gpu ??= new GpuMesh(dynamic: false);
        if (c.NeedsUpload)
        {
            c.Gpu.Upload(c.Vertices.AsSpan(0, c.VertexCount), c.Indices.AsSpan(0, c.IndexCount));
            c.NeedsUpload = false;
        }
        // One call per run of neighbouring groups that can face the eye.
        var groups = c.Groups;
        var runStart = -1;
        var runEnd = 0;
        for (var g = 0; g < FacingGroups.Count; g++)
        {
            if (groups.IndexCount(g) == 0) continue;
            if (!groups.Faces(g, eye))
            {
                Flush();
                continue;
            }
            if (runStart < 0) runStart = groups.Start(g);
            runEnd = groups.Start(g) + groups.IndexCount(g);
        }
        Flush();

        void Flush()
        {
            if (runStart < 0) return;
            c.Gpu!.Draw(runStart, runEnd - runStart);
            DrawCalls++;
            Triangles += (runEnd - runStart) / 3;
            runStart = -1;
        }
    }

    private void DrawMoving(MovingBatch batch)
    {
        for (var i = 0; i < batch.SegmentCount; i++)
        {
            var s = batch[i];
            s.Gpu ??= new GpuMesh(dynamic: true);
            s.Gpu.Upload(s.Vertices.AsSpan(0, s.VertexCount), s.Indices.AsSpan(0, s.IndexCount));
            s.Gpu.Draw();
            DrawCalls++;
            Triangles += s.IndexCount / 3;
        }
    }

    private void ReleaseEmptied()
    {
        foreach (var c in _batcher.Released)
        {
            c.Gpu?.Dispose();
            c.Gpu = null;
        }
        _batcher.Released.Clear();
    }

    private static float Distance(BatchChunk c, Vector3 eye) => Vector3.DistanceSquared((c.Min + c.Max) * 0.5f, eye);

    private static Vector3 ToVector(EngineColor c) => new(c.R, c.G, c.B);

    /// <summary>An engine colour in Raylib's bytes.</summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    public void Dispose()
    {
        _batcher.Clear();
        ReleaseEmptied();
        foreach (var s in _batcher.MovingSolid.AllSegments) s.Gpu?.Dispose();
        foreach (var s in _batcher.MovingTransparent.AllSegments) s.Gpu?.Dispose();
        foreach (var s in _particles.AllSegments) s.Gpu?.Dispose();
        _sky.Dispose();
        _shader.Dispose();
    }
}
