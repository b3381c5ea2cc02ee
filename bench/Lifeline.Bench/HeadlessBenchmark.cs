/*
 * Measures how many frames the headless host completes in a fixed stretch of wall time over a
 * crowded scene. Run loads the scene through Build, lets it settle, then counts frames in batches
 * until the time is up. Build gives each object a shape and, by its index, at most one further
 * role: stepper, routine, trigger zone or moving body.
 */
using System.Diagnostics;
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Rendering;

namespace Lifeline.Bench;

/// <summary>
/// Frames per second of the headless host over a busy scene: 2,000 objects with shapes, 500 pending steps
/// 200 running routines and 100 trigger zones, 30 of them crossed by moving bodies.
/// </summary>
public sealed class HeadlessBenchmark : IBenchmark
{
    private const int Objects = 2000;
    private const int Steppers = 500;
    private const int RoutineRunners = 200;
    private const int Zones = 100;
    private const int Movers = 30;

    public string Name => "headless";

    public string Description => "headless frames/s: 2,000 objects, 500 pending steps, 200 running routines, 100 trigger zones (goal: at least 5,000)";

    public void Run(string[] args)
    {
        // Parsing with the invariant culture makes "0.5" mean half a second under any regional
        // setting; anything unreadable or not above zero gives 3 seconds.
        var seconds = args.Length > 0 && double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 3.0;
        var host = GameHost.Create();
        host.LoadScene("busy", Build);
        // These untimed frames let the components start, so the pending steps and routines read
        // next are those of the running scene.
        host.RunFrames(120);
        var (steps, routines) = host.Pending;

        var frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            // Checking the clock once per hundred frames keeps its cost out of the rate. The last
            // batch may overrun the limit, so the rate divides by the time really elapsed.
            for (var i = 0; i < 100; i++) host.Frame();
            frames += 100;
        }
        var fps = frames / clock.Elapsed.TotalSeconds;
        Console.WriteLine($"scene:       {host.AllObjects().Count} objects, {steps} pending steps, {routines} running routines, {Zones} trigger zones");
        Console.WriteLine($"frames:      {frames} in {clock.Elapsed.TotalSeconds:F2} s");
        Console.WriteLine($"rate:        {fps:F0} frames/s ({1000.0 / fps:F3} ms/frame)");
        Console.WriteLine($"errors:      {host.Errors.Count}");
        Console.WriteLine($"goal 5,000:  {(fps >= 5000 ? "met" : "MISSED")}");
    }

    private static void Build()
    {
        var material = new Material("Crate", Color.Grey);
        var random = new Random(7);
        // Smallest square grid that holds the objects: the root of 2000 is about 44.7, so 45 per
        // side. Object 50 then stands at x 10, z 2.
        var side = (int)MathF.Ceiling(MathF.Sqrt(Objects));
        for (var i = 0; i < Objects; i++)
        {
            var o = new SceneObject($"Object{i}");
            o.Transform.Position = new Vector3(i % side * 2f, 0.5f, i / side * 2f);
            var shape = o.AddComponent<Shape>();
            shape.Material = material;
            // Indices 0-499 become steppers, 500-699 routines, 700-799 zones and 800-829 movers;
            // the rest only have a shape. Intervals between 0.1 and 1.1 seconds spread the steps
            // over many frames.
            if (i < Steppers) o.AddComponent<BenchStepper>().Interval = 0.1f + (float)random.NextDouble();
            else if (i < Steppers + RoutineRunners) o.AddComponent<BenchRoutine>();
            else if (i < Steppers + RoutineRunners + Zones)
            {
                var zone = o.AddComponent<Lifeline.Engine.Physics.BoxCollider>();
                zone.IsTrigger = true;
                zone.Size = new Vector3(1.5f, 2f, 1.5f);
            }
            else if (i < Steppers + RoutineRunners + Zones + Movers)
            {
                // Kinematic movers sweep through the rows of zones, so enter, stay and exit events really happen.
                o.AddComponent<Lifeline.Engine.Physics.SphereCollider>().Radius = 0.4f;
                o.AddComponent<Lifeline.Engine.Physics.RigidBody>().IsKinematic = true;
                // A span of 90 equals the grid's width, so a mover swings 45 units to either side
                // of its start.
                o.AddComponent<BenchSweeper>().Span = side * 2f;
            }
        }
    }
}
