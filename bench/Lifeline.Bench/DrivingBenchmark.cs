/*
 * Steers the ambulance between two points with simulated keys and times each frame of the gameplay
 * scene. Run picks the mode: headless goes straight to Measure, while window mode first opens
 * Raylib, sets the screen size and starts the renderer and the interface. Measure builds the
 * scene, starts the mission, then chooses keys before each frame from the car's position and
 * heading. It returns the host so that Run can draw the final state once more for a picture.
 */
using System.Diagnostics;
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;
using Lifeline.Desktop;
using Raylib_cs;

namespace Lifeline.Bench;

/// <summary>
/// Frame cost of the gameplay scene while the ground ambulance is driven up and down Main Road: headless, or with
/// "window" in a real 1280 x 720 window with the world and the interface drawn (a display is needed).
/// </summary>
public sealed class DrivingBenchmark : IBenchmark
{
    public string Name => "driving";

    public string Description => "gameplay scene while driving, city level 0: headless (goal 0.2 ms/frame); 'window' at 1280x720 (goal 8 ms/frame)";

    public void Run(string[] args)
    {
        var window = args.Contains("window");
        // The first argument that parses as a whole number sets the frame count wherever it
        // stands, so "window 500" and "500 window" mean the same. Without one, window mode takes
        // 1200 frames and headless 6000.
        var frames = args.FirstOrDefault(a => int.TryParse(a, out _)) is { } count ? int.Parse(count) : window ? 1200 : 6000;
        if (window && OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("driving window: no display (DISPLAY is unset); run it under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return;
        }
        if (!window)
        {
            _ = Measure(frames, null);
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Lifeline driving benchmark");
        // A target of 0 lifts Raylib's frame cap, which would otherwise add waiting time to every
        // sample.
        Raylib.SetTargetFPS(0);
        try
        {
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
            // Teardown runs inside out: the interface shuts down, then the renderer is disposed as
            // the try block is left, and the window closes last, because graphics resources must
            // be released while its context still exists.
            using var renderer = new WorldRenderer();
            DesktopUi.Initialize(DesktopApp.FontPath);
            try
            {
                var host = Measure(frames, renderer);
                // "shot=FILE" keeps the last frame as a picture, to look at the scene that was measured.
                if (args.FirstOrDefault(a => a.StartsWith("shot=", StringComparison.Ordinal)) is { } shot)
                {
                    Raylib.BeginDrawing();
                    Raylib.ClearBackground(Raylib_cs.Color.Black);
                    renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    DesktopUi.Draw(host);
                    // The picture is saved before EndDrawing, which swaps the buffers and ends the
                    // frame just drawn.
                    ScreenCapture.Save(shot["shot=".Length..]);
                    Raylib.EndDrawing();
                }
            }
            finally
            {
                DesktopUi.Shutdown();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static GameHost Measure(int frames, WorldRenderer? renderer)
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(PrefKeys.Mode, 1);
        SavedSettings.SetInt(PrefKeys.CurrentLevel, 0);
        BuildList.Register();
        Scenes.Register(GameplayScene.Name, GameplayScene.Build, GameplayScene.BuildIndex);
        host.LoadScene(GameplayScene.BuildIndex);
        host.Frame();

        // Straight to the wheel: mission start, the robot placed, the door button of the gate.
        var g = GameManager.instance;
        g.skip();
        g.GamePlay();
        Level_Deside.InsT.Level();
        host.Frame();
        var car = g.Ambulance;
        var physics = car.GetComponent<CarPhysics>()!;

        // East of the station, away from the level's pick-up zone on the city side.
        var ends = new[] { new Vector2(400f, 0f), new Vector2(170f, 0f) };
        // Index of the point being driven towards; it starts at 0, the one at x 400.
        var end = 0;
        var turns = 0;
        var samples = new double[frames];
        // Frames -300 to -1 are driven and drawn like the rest but not stored, so the car is
        // already under way when sampling starts.
        for (var i = -300; i < frames; i++)
        {
            var pos = new Vector2(car.Transform.Position.X, car.Transform.Position.Z);
            // Coming within 12 units counts as arrival, and 1 - end switches between 0 and 1.
            if (Vector2.Distance(pos, ends[end]) < 12f)
            {
                end = 1 - end;
                turns++;
            }
            var to = ends[end] - pos;
            var f = car.Transform.Forward;
            // Bearing to the target minus the car's own bearing, in degrees from +Z towards +X.
            // Wrapping picks the shorter turn: 170 minus -170 gives 340, which becomes -20, a
            // small turn to the left.
            var err = Angles.Wrap180(MathF.Atan2(to.X, to.Y) * Angles.Rad2Deg - MathF.Atan2(f.X, f.Z) * Angles.Rad2Deg);
            var keys = host.Input.HeldKeys;
            // The keys of the previous frame would stay held, so the set is emptied and chosen
            // afresh.
            keys.Clear();
            // W is held only below 18, or below 6 while the car points more than 40 degrees off,
            // so it comes round slowly at each end.
            if (physics.ForwardSpeed < (MathF.Abs(err) > 40f ? 6f : 18f)) keys.Add(Key.W);
            // Inside 4 degrees either way no steering key is held, which avoids constant
            // left-right correction.
            if (err > 4f) keys.Add(Key.D);
            else if (err < -4f) keys.Add(Key.A);
            // The clock starts after the steering logic, so a sample holds the host's frame and,
            // in window mode, the drawing up to EndDrawing.
            var clock = Stopwatch.StartNew();
            host.Frame();
            if (renderer != null)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                DesktopUi.Draw(host);
                Raylib.EndDrawing();
            }
            if (i >= 0) samples[i] = clock.Elapsed.TotalMilliseconds;
        }
        var travelled = car.Transform.Position;
        if (!physics.CanControl) Console.WriteLine("warning: the ambulance was parked during the run");
        Array.Sort(samples);
        var goal = renderer == null ? 0.2 : 8.0;
        Console.WriteLine($"mode:        {(renderer == null ? "headless" : $"window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}")}");
        Console.WriteLine($"frames:      {frames} of 1/60 s, {host.AllObjects().Count} objects, {turns} ends of the road reached, ambulance ended at {travelled}");
        Console.WriteLine($"median:      {samples[frames / 2]:F4} ms");
        Console.WriteLine($"mean:        {samples.Average():F4} ms");
        Console.WriteLine($"95th pct:    {samples[(int)(frames * 0.95)]:F4} ms");
        Console.WriteLine($"99th pct:    {samples[(int)(frames * 0.99)]:F4} ms");
        Console.WriteLine($"errors:      {host.Errors.Count}");
        Console.WriteLine($"goal {goal} ms: {(samples[frames / 2] <= goal ? "met" : "MISSED")} (median)");
        return host;
    }
}
