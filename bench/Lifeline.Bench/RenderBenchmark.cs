/*
 * Compares the batched world renderer with a plain loop of DrawCube calls on the same field of
 * boxes. Run opens one window and alternates Batched with still boxes, Batched with 200 turning,
 * and Plain, adding to one sample list per variant over the rounds. Each call builds its scene
 * afresh in a new host, so nothing placed by one variant remains in the next one's scene. Drawing
 * needs the open window, so the measuring stays between InitWindow and CloseWindow.
 */
using System.Diagnostics;
using Lifeline.Desktop;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;
using Raylib_cs;

namespace Lifeline.Bench;

/// <summary>
/// Frame time in a real 1280 x 720 window for 2,000 lit boxes: the batched world renderer (all still, then
/// with 200 of them turning) against a plain Raylib loop issuing one DrawCube per box. The three take turns
/// over a few rounds and the median frame is reported, so other work on the machine blurs them alike.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Boxes = 2000;
    private const int Rounds = 3;

    public string Name => "render";

    public string Description => "2,000 lit boxes at 1280x720: batched renderer vs one DrawCube per box (goal: batched at most 8 ms/frame); needs a display";

    public void Run(string[] args)
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render: no display (DISPLAY is unset); run it under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return;
        }
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 200;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Lifeline render benchmark");
        // Without this a frame cap could hide the difference between the variants.
        Raylib.SetTargetFPS(0);
        try
        {
            var still = new List<double>();
            var turning = new List<double>();
            var plain = new List<double>();
            (int Calls, int Triangles) stillLoad = default, turningLoad = default;
            for (var round = 0; round < Rounds; round++)
            {
                // The samples grow over the rounds, but the load figures are overwritten, so the
                // printed draw calls and triangles come from the last round.
                stillLoad = Batched(frames, moving: 0, still);
                turningLoad = Batched(frames, moving: 200, turning);
                Plain(frames, plain);
            }
            Console.WriteLine($"window:               {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {Rounds} rounds of {frames} frames each");
            Console.WriteLine($"batched:              {Median(still):F2} ms/frame median, {still.Average():F2} mean ({stillLoad.Calls} draw calls, {stillLoad.Triangles} triangles)");
            Console.WriteLine($"batched, 200 turning: {Median(turning):F2} ms/frame median, {turning.Average():F2} mean ({turningLoad.Calls} draw calls, {turningLoad.Triangles} triangles)");
            // A cube has six faces of two triangles, hence 12 per box and 24,000 in total.
            Console.WriteLine($"one DrawCube per box: {Median(plain):F2} ms/frame median, {plain.Average():F2} mean ({Boxes} cubes, {Boxes * 12} triangles)");
            // The still boxes are the fair counterpart here, because the plain loop draws none
            // that turn.
            Console.WriteLine($"speed-up:             {Median(plain) / Median(still):F1}x");
            Console.WriteLine($"goal 8 ms:            {(Median(still) <= 8.0 ? "met" : "MISSED")}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static double Median(List<double> samples)
    {
        // Sorts a copy and takes the middle; with an even count that is the upper of the two,
        // index 300 of 600. An empty list would fail, but the frame count is at least 1.
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    private static (int, int) Batched(int frames, int moving, List<double> samples)
    {
        var host = GameHost.Create();
        host.LoadScene("boxes", () => BoxField.Build(Boxes, moving));
        // Disposed when the method returns, while the window is still open.
        using var renderer = new WorldRenderer();
        // Warm up past the still-frame count, so the boxes have joined their static chunks.
        for (var i = 0; i < ShapeBatcher.PromoteAfterFrames + 10; i++) Frame(host, renderer);
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            clock.Restart();
            Frame(host, renderer);
            samples.Add(clock.Elapsed.TotalMilliseconds);
        }
        return (renderer.DrawCalls, renderer.Triangles);
    }

    private static void Frame(GameHost host, WorldRenderer renderer)
    {
        // The host's frame is inside the timed span, so batched samples include updating the scene
        // as well as drawing it.
        host.Frame();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    private static void Plain(int frames, List<double> samples)
    {
        var host = GameHost.Create();
        List<Shape> boxes = null!;
        // The lambda must have run by the time LoadScene returns, since the next statement reads
        // boxes.
        host.LoadScene("boxes", () => boxes = BoxField.Build(Boxes, 0));
        // Positions, sizes and converted colours are gathered once, so the timed loop pays for the
        // draw calls and not for walking scene objects.
        var cubes = boxes.Select(s => (s.Transform.Position, s.Size, WorldRenderer.ToRaylib(s.Material!.Color))).ToArray();
        // Uses the same eye and target as the scene's own camera, so both variants look at the
        // field from the same place.
        var camera = new Camera3D(BoxField.Eye, BoxField.Target, System.Numerics.Vector3.UnitY, 60f, CameraProjection.Perspective);
        var top = WorldRenderer.ToRaylib(Sky.TopColor);
        var horizon = WorldRenderer.ToRaylib(Sky.HorizonColor);
        // The scene's ground colour in bytes: 0.35, 0.6 and 0.3 times 255 round to 89, 153 and 77.
        var ground = new Raylib_cs.Color(89, 153, 77, 255);
        var clock = new Stopwatch();
        // Ten frames with negative indices are drawn but not recorded, as a warm-up.
        for (var i = -10; i < frames; i++)
        {
            clock.Restart();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // The gradient must come before BeginMode3D: it is a flat backdrop, and the plane and
            // cubes are drawn over it.
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), top, horizon);
            Raylib.BeginMode3D(camera);
            Raylib.DrawPlane(System.Numerics.Vector3.Zero, new System.Numerics.Vector2(200f, 200f), ground);
            foreach (var (p, s, c) in cubes) Raylib.DrawCube(p, s.X, s.Y, s.Z, c);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (i >= 0) samples.Add(clock.Elapsed.TotalMilliseconds);
        }
    }
}
