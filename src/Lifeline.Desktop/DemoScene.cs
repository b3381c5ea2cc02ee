/*
 * Builds a demo world in code from primitive shapes, with no asset files. Registering only hands
 * the build method to the scene list, so nothing exists until the scene is loaded by name. The
 * build then sets the shared sky state, adds light and camera, and places the solids through two
 * helpers: one creates a new object per shape, the other adds further shapes to an existing
 * object.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Desktop;

/// <summary>A small lit scene (ground, boxes, round shapes, a fountain of particles, a camera and a sun) shown while no game scene is registered.</summary>
internal static class DemoScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "Demo";

    /// <summary>Adds the scene to the build list, loadable by name.</summary>
    public static void Register() => Scenes.Register(Name, Build);

    private static void Build()
    {
        var sky = new Material("DemoSky", new Color(0.27f, 0.5f, 0.86f));
        sky.SetColor(Sky.HorizonProperty, new Color(0.78f, 0.87f, 0.96f));
        Sky.Material = sky;
        Sky.Ambient = new Color(0.38f, 0.42f, 0.5f);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Angles.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.85f);

        var eye = new SceneObject("Main Camera");
        eye.Transform.Position = new Vector3(-6f, 6.5f, -13f);
        eye.Transform.LookAt(new Vector3(1f, 1f, 2f));
        eye.AddComponent<Camera>();

        Solid("Ground", ShapeKind.Plane, new Vector3(0, 0, 0), new Vector3(60, 1, 60), new Color(0.36f, 0.62f, 0.3f), isStatic: true);
        // The slab is 0.02 thick and centred at 0.01, so its top lies just above the ground plane
        // and the two surfaces don't flicker against each other.
        Solid("Road", ShapeKind.Box, new Vector3(0, 0.01f, 4), new Vector3(60, 0.02f, 5), new Color(0.25f, 0.25f, 0.28f), isStatic: true);

        // One colour per house: the loop below indexes this array, so raising its count needs more
        // entries here.
        var colours = new[] { Color.Red, Color.Yellow, Color.Blue, new Color(0.95f, 0.95f, 0.95f), new Color(0.9f, 0.5f, 0.15f) };
        for (var i = 0; i < 5; i++)
        {
            // Heights cycle through 2, 3.5 and 5. Centring each box at half its height stands it
            // on the ground; a 3.5 house has its centre at 1.75 and its roof's at 4.25.
            var height = 2f + i % 3 * 1.5f;
            Solid($"House{i}", ShapeKind.Box, new Vector3(-10 + i * 5, height / 2, 11), new Vector3(3.5f, height, 3.5f), colours[i], isStatic: true);
            Solid($"Roof{i}", ShapeKind.Cone, new Vector3(-10 + i * 5, height + 0.75f, 11), new Vector3(4f, 1.5f, 4f), new Color(0.55f, 0.2f, 0.15f), isStatic: true);
        }

        var ambulance = Solid("Ambulance", ShapeKind.Box, new Vector3(1, 0.9f, 4), new Vector3(2.2f, 1.6f, 4.5f), new Color(0.97f, 0.97f, 0.97f));
        ambulance.AddComponent<DemoSpinner>().Speed = 30f;
        // Slightly wider than the 2.2 body, so the band's sides stand 0.01 proud instead of
        // coinciding with it.
        Part(ambulance, new Vector3(0, 0.81f, 0.6f), new Vector3(2.22f, 0.25f, 1.2f), Color.Red);
        Part(ambulance, new Vector3(0, 0.9f, 1.4f), new Vector3(0.6f, 0.2f, 0.3f), new Color(0.2f, 0.4f, 1f), emissive: true);

        Solid("Ball", ShapeKind.Sphere, new Vector3(-4, 1, 0), new Vector3(2, 2, 2), new Color(0.95f, 0.8f, 0.2f));
        Solid("Tank", ShapeKind.Cylinder, new Vector3(6, 1, 0), new Vector3(1.6f, 2, 1.6f), new Color(0.3f, 0.65f, 0.85f));
        Solid("Person", ShapeKind.Capsule, new Vector3(-1.5f, 0.9f, -1), new Vector3(0.6f, 1.8f, 0.6f), new Color(0.95f, 0.6f, 0.45f));
        Solid("Pond", ShapeKind.Box, new Vector3(8, 0.05f, -6), new Vector3(6, 0.1f, 4), new Color(0.2f, 0.45f, 0.9f, 0.6f));

        var fountain = new SceneObject("Fountain");
        fountain.Transform.Position = new Vector3(8, 0.2f, -6);
        var fx = fountain.AddComponent<Particles>();
        fx.Color = new Color(0.85f, 0.93f, 1f);
        fx.StartSpeed = 4f;
        fx.Gravity = 0.8f;
        // At 40 a second, each living 1.2 seconds, about 48 particles are alive once the flow is
        // steady.
        fx.EmissionRate = 40f;
        fx.StartLifetime = 1.2f;
        fx.StartSize = 0.18f;
    }

    private static SceneObject Solid(string name, ShapeKind kind, Vector3 position, Vector3 size, Color color, bool isStatic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var s = o.AddComponent<Shape>();
        s.Kind = kind;
        s.Size = size;
        s.Material = new Material(name, color);
        s.IsStatic = isStatic;
        return o;
    }

    /// <summary>
    /// Adds the shape to the parent's own object, so it shares that transform and turns with the
    /// spinner. Kind is left at the component's default.
    /// </summary>
    private static void Part(SceneObject parent, Vector3 offset, Vector3 size, Color color, bool emissive = false)
    {
        var s = parent.AddComponent<Shape>();
        s.Offset = offset;
        s.Size = size;
        s.Material = new Material(parent.Name + "Part", color) { Emissive = emissive };
    }
}
