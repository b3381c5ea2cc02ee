using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Bench;

/// <summary>The render benchmark's scene: a ground, a sun, a camera and a field of lit boxes in a few colours.</summary>
internal static class BoxField
{
    /// <summary>Where the camera stands and what it looks at.</summary>
    public static readonly Vector3 Eye = new(0f, 30f, -55f);
    public static readonly Vector3 Target = new(0f, 0f, 10f);

    /// <summary>Builds the scene; returns the box objects (position, size and colour are read by the plain loop).</summary>
    public static List<Shape> Build(int count, int moving)
    {
        var colours = new[]
        {
            Color.Red, Color.Green, Color.Blue, Color.Yellow, new Color(0.95f, 0.95f, 0.95f),
            new Color(0.9f, 0.5f, 0.15f), new Color(0.55f, 0.3f, 0.7f), new Color(0.3f, 0.75f, 0.8f),
        };
        var materials = colours.Select((c, i) => new Material($"Box{i}", c)).ToArray();
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Angles.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>();
        var eye = new SceneObject("Camera");
        eye.Transform.Position = Eye;
        eye.Transform.LookAt(Target);
        eye.AddComponent<Camera>();
        var ground = new SceneObject("Ground").AddComponent<Shape>();
        ground.Kind = ShapeKind.Plane;
        ground.Size = new Vector3(200f, 1f, 200f);
        ground.Material = new Material("Ground", new Color(0.35f, 0.6f, 0.3f));

        var random = new Random(42);
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var shapes = new List<Shape>(count);
        for (var i = 0; i < count; i++)
        {
            var o = new SceneObject($"Box{i}");
            var size = new Vector3(0.6f + (float)random.NextDouble(), 0.5f + 2.5f * (float)random.NextDouble(), 0.6f + (float)random.NextDouble());
            o.Transform.Position = new Vector3((i % side - side / 2f) * 2.2f, size.Y / 2f, (i / side - side / 2f) * 2.2f + 10f);
            var s = o.AddComponent<Shape>();
            s.Size = size;
            s.Material = materials[i % materials.Length];
            if (i < moving) o.AddComponent<BenchSpinner>();
            shapes.Add(s);
        }
        return shapes;
    }
}
