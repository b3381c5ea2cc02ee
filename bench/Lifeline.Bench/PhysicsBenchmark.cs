/*
 * Reports the average, median and slowest cost of one physics step in a generated town. Run loads
 * the scene through BuildTown, adds a PhysicsStepTimer, warms up, clears both sets of counters and
 * then runs the measured frames. The timer brackets each step from its own PhysicsStep to its next
 * Update, while the zones count delivered trigger events in a static field. BuildTown places
 * ground, zones and bodies first and fills the remaining object count with blocks of static props.
 */
using System.Diagnostics;
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Physics;

namespace Lifeline.Bench;

/// <summary>A town of 2,000 objects with 100 trigger zones and 30 moving bodies; reports the cost of one physics step.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    private const int Objects = 2000;
    private const int Zones = 100;
    private const int DynamicBodies = 20;
    private const int KinematicBodies = 10;
    private const int MeasuredSteps = 3000;

    public string Name => "physics";

    public string Description => "average ms per physics step: 2,000 objects, 100 trigger zones, 30 bodies (goal: well under 0.1 ms)";

    public void Run(string[] args)
    {
        var host = GameHost.Create();
        // One frame must advance exactly one fixed step, because the timer pairs the latest
        // PhysicsStep with the next Update; with several steps in a frame only the last would be
        // measured.
        host.FrameTime = Time.FixedStep;
        var built = 0;
        host.LoadScene("physics-bench", () => built = BuildTown());
        var timer = new SceneObject("StepTimer").AddComponent<PhysicsStepTimer>();

        // Warm up long enough in wall time for the runtime to finish optimising the hot paths.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < TimeSpan.FromSeconds(2)) host.Frame();
        // Both resets are needed: the timer holds the warm-up steps, and the static event count
        // also keeps whatever an earlier run in the same process left. The events per step would
        // otherwise mix two periods.
        timer.Reset();
        PhysicsBenchZone.Events = 0;
        host.RunFrames(MeasuredSteps);

        Console.WriteLine($"objects {built}, trigger zones {Zones}, bodies {DynamicBodies + KinematicBodies} ({KinematicBodies} kinematic), measured steps {timer.Steps}");
        Console.WriteLine($"trigger events delivered per step: {PhysicsBenchZone.Events / (double)timer.Steps:0.0}");
        Console.WriteLine($"physics step: average {timer.Total.TotalMilliseconds / timer.Steps:0.0000} ms, median {timer.MedianMilliseconds:0.0000} ms, slowest {timer.Slowest.TotalMilliseconds:0.0000} ms");
        if (host.Errors.Count > 0) Console.WriteLine($"errors logged: {host.Errors.Count} (first: {host.Errors[0]})");
    }

    /// <summary>Ground, zones, bodies, then blocks of buildings, trees and posts until the object count is reached.</summary>
    private static int BuildTown()
    {
        var count = 0;
        var ground = new SceneObject("Ground");
        // Half a unit down with a height of 1 puts the ground's top surface at y 0.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        count++;

        for (var i = 0; i < Zones; i++)
        {
            var zone = new SceneObject($"Zone{i}") { Tag = "Zone" };
            // A grid of 10 by 10, spaced 36 apart and centred on the origin: zone 0 lies at x
            // -162, z -162 and zone 99 at 162, 162. At height 3 and y 1.5 each zone rests on the
            // ground.
            zone.Transform.Position = new Vector3((i % 10 - 4.5f) * 36f, 1.5f, (i / 10 - 4.5f) * 36f);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(8f, 3f, 8f);
            box.IsTrigger = true;
            zone.AddComponent<PhysicsBenchZone>();
            count++;
        }

        // The fixed seed gives the same phases and radii on each run, so results can be compared.
        var rng = new Random(7);
        for (var i = 0; i < DynamicBodies + KinematicBodies; i++)
        {
            // The first 20 bodies are dynamic and the last 10 kinematic.
            var kinematic = i >= DynamicBodies;
            var o = new SceneObject(kinematic ? $"Van{i}" : $"Car{i}") { Tag = "Player" };
            // Six bodies to a row on the zones' spacing, shifted 4 units along x: body 0 starts at
            // x -86, z -90, beside the zone centred at -90, -90.
            o.Transform.Position = new Vector3((i % 6 - 2.5f) * 36f + 4f, kinematic ? 1f : 0.6f, (i / 6 - 2.5f) * 36f);
            Collider shape = (i % 3) switch
            {
                0 => o.AddComponent<BoxCollider>(),
                1 => o.AddComponent<SphereCollider>(),
                _ => o.AddComponent<CapsuleCollider>(),
            };
            if (shape is BoxCollider b) b.Size = new Vector3(1.6f, 1.2f, 3f);
            if (shape is CapsuleCollider c) c.Direction = 2;
            var body = o.AddComponent<RigidBody>();
            body.Mass = 800f;
            body.IsKinematic = kinematic;
            var driver = o.AddComponent<PhysicsBenchDriver>();
            // Different phases and radii from 10 to 18 keep the bodies from moving in step.
            driver.Phase = (float)(rng.NextDouble() * MathF.Tau);
            driver.Radius = 10f + 8f * (float)rng.NextDouble();
            count++;
        }

        // Blocks: an empty parent holding buildings (with a turned roof child), trees, posts and colliderless props.
        for (var block = 0; count < Objects; block++)
        {
            var parent = new SceneObject($"Block{block}");
            // Twelve blocks to a row, 30 apart; block 0 has its parent at x -151, z -151.
            parent.Transform.Position = new Vector3((block % 12 - 5.5f) * 30f + 14f, 0f, (block / 12 - 5.5f) * 30f + 14f);
            count++;
            // A full block adds 14 objects: the parent, ten props and three roofs. After the 131
            // objects placed earlier, 133 full blocks reach 1993, and a partial one supplies the
            // last 7.
            for (var k = 0; k < 10 && count < Objects; k++)
            {
                var o = new SceneObject($"Prop{block}_{k}", parent);
                o.Transform.LocalPosition = new Vector3((k % 5 - 2f) * 4f, 0f, (k / 5 - 0.5f) * 8f);
                count++;
                // Of k 0 to 9, houses take 0, 4 and 8, trees 1, 5 and 9, and spheres 2 and 6; 3
                // and 7 match no case and stay without a collider.
                switch (k % 4)
                {
                    case 0:
                        var house = o.AddComponent<BoxCollider>();
                        house.Size = new Vector3(3f, 4f, 3f);
                        house.Center = new Vector3(0f, 2f, 0f);
                        // A roof counts as an object too, so without this check the total could
                        // pass the limit.
                        if (count < Objects)
                        {
                            var roof = new SceneObject("Roof", o);
                            roof.Transform.LocalPosition = new Vector3(0f, 4.5f, 0f);
                            // The 45 degree tilt gives the world boxes that are not aligned with
                            // its axes.
                            roof.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                            roof.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 3f);
                            count++;
                        }
                        break;
                    case 1:
                        var tree = o.AddComponent<CapsuleCollider>();
                        tree.Radius = 0.3f;
                        tree.Height = 4f;
                        tree.Center = new Vector3(0f, 2f, 0f);
                        break;
                    case 2:
                        o.AddComponent<SphereCollider>().Center = new Vector3(0f, 3f, 0f);
                        break;
                }
            }
        }
        return count;
    }
}
