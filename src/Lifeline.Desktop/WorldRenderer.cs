using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Raylib_cs;
using EngineColor = Lifeline.Engine.Core.Color;

namespace Lifeline.Desktop;

/// <summary>
/// Draws the world into the window: the sky gradient, then every shown shape lit by the sun and the ambient
/// light, batched by <see cref="ShapeBatcher"/> into few draw calls, then the see-through shapes and the
/// particles. Call between BeginDrawing and EndDrawing, before the interface.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    /// <summary>The light used when the scene has no enabled directional light.</summary>
    public static readonly Vector3 DefaultSunDirection = Vector3.Transform(Vector3.UnitZ, Angles.Euler(50f, -30f, 0f));

    private readonly LitShader _shader = new();
    private readonly ShapeBatcher _batcher = new();
    private readonly MovingBatch _particles = new();
    private readonly List<BatchChunk> _visible = new();

    /// <summary>The batcher (for the benchmark and diagnostics).</summary>
    public ShapeBatcher Batcher => _batcher;

    /// <summary>Draw calls issued by the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the sky and the world for the current camera.</summary>
    public void Draw(int width, int height)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, ToRaylib(Sky.TopColor), ToRaylib(Sky.HorizonColor));
        Rlgl.DrawRenderBatchActive();

        var view = ViewSetup.From(Camera.Current, height > 0 ? width / (float)height : 1f);
        var frustum = view.Frustum;
        _batcher.Update(frustum, view.Eye);
        ReleaseEmptied();
        ParticleBaker.Bake(_particles, view.Rotation, frustum);

        var sun = Light.Sun;
        var sunDir = sun != null ? sun.Transform.Forward : DefaultSunDirection;
        var sunColor = sun != null ? ToVector(sun.Color) * sun.Intensity : new Vector3(1f, 0.96f, 0.88f);
        _shader.Begin(view, Vector3.Normalize(sunDir), sunColor, ToVector(Sky.Ambient), ToVector(Sky.HorizonColor));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        DrawCalls = 0;

        // Solid surfaces first, without blending (it only costs fill time there).
        Rlgl.DisableColorBlend();
        foreach (var c in _batcher.Chunks)
            if (!c.Transparent && frustum.Touches(c.Min, c.Max)) DrawChunk(c);
        DrawMoving(_batcher.MovingSolid);

        // See-through surfaces far to near, reading but not writing depth.
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        _visible.Clear();
        foreach (var c in _batcher.Chunks)
            if (c.Transparent && frustum.Touches(c.Min, c.Max)) _visible.Add(c);
        _visible.Sort((a, b) => Distance(b, view.Eye).CompareTo(Distance(a, view.Eye)));
        foreach (var c in _visible) DrawChunk(c);
        DrawMoving(_batcher.MovingTransparent);
        Rlgl.DisableBackfaceCulling();
        DrawMoving(_particles);

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
        _shader.End();
    }

    private void DrawChunk(BatchChunk c)
    {
        c.Gpu ??= new GpuMesh(dynamic: false);
        if (c.NeedsUpload)
        {
            c.Gpu.Upload(c.Vertices.AsSpan(0, c.VertexCount), c.Indices.AsSpan(0, c.IndexCount));
            c.NeedsUpload = false;
        }
        c.Gpu.Draw();
        DrawCalls++;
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
        _shader.Dispose();
    }
}
