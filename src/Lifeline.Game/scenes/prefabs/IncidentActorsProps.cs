using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Incidents;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Props of the incident cut scenes: cut-scene cameras, vehicles and effects.</summary>
public static class IncidentActorsProps
{
    private static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Rim = new(0.7f, 0.72f, 0.75f);

    /// <summary>
    /// A hidden cut-scene camera looking from a point at a target (both local to the parent). Its depth lets
    /// it take precedence over the gameplay cameras and over the scene's earlier cameras.
    /// </summary>
    public static SceneObject Camera(SceneObject parent, string name, Vector3 from, Vector3 lookAt, int order, float fieldOfView = 55f)
    {
        var cam = new SceneObject(name, parent);
        cam.Transform.LocalPosition = from;
        var look = Angles.TryLookRotation(lookAt - from, Vectors.Up);
        if (look is { } l) cam.Transform.LocalRotation = l;
        var camera = cam.AddComponent<Engine.Rendering.Camera>();
        camera.Depth = CutSceneDepth + order;
        camera.FieldOfView = fieldOfView;
        cam.Hide();
        return cam;
    }

    /// <summary>Depth of a scene's first cut-scene camera; later ones get one more each.</summary>
    public const float CutSceneDepth = 20f;

    /// <summary>
    /// A lorry facing local +z: cab, trailer, load and six tyres ("TyreFL" ... "TyreRR"). It drives through
    /// the given waypoints (local to the parent) from the moment it is shown, and stops at the last.
    /// </summary>
    public static SceneObject Truck(SceneObject parent, string name, IReadOnlyList<Vector3> path, float speed)
    {
        var truck = new SceneObject(name, parent);
        truck.Transform.LocalPosition = path[0];
        if (path.Count > 1 && Angles.TryLookRotation(path[1] - path[0], Vectors.Up) is { } look) truck.Transform.LocalRotation = look;
        IncidentActors.Part(truck, ShapeKind.Box, new Vector3(2.5f, 2.3f, 2.2f), new Vector3(0f, 1.75f, 3.3f), new Color(0.8f, 0.12f, 0.1f));
        IncidentActors.Part(truck, ShapeKind.Box, new Vector3(2.3f, 0.9f, 0.05f), new Vector3(0f, 2.3f, 4.41f), new Color(0.55f, 0.75f, 0.9f));
        IncidentActors.Part(truck, ShapeKind.Box, new Vector3(2.5f, 0.35f, 9.5f), new Vector3(0f, 0.75f, -1f), new Color(0.25f, 0.25f, 0.27f));
        IncidentActors.Part(truck, ShapeKind.Box, new Vector3(2.5f, 2.6f, 6.8f), new Vector3(0f, 2.25f, -2.3f), new Color(0.92f, 0.78f, 0.25f));
        foreach (var (tyre, at) in new[]
                 {
                     ("TyreFL", new Vector3(-1.3f, 0.55f, 3.2f)), ("TyreFR", new Vector3(1.3f, 0.55f, 3.2f)),
                     ("TyreML", new Vector3(-1.3f, 0.55f, -2.6f)), ("TyreMR", new Vector3(1.3f, 0.55f, -2.6f)),
                     ("TyreRL", new Vector3(-1.3f, 0.55f, -4.4f)), ("TyreRR", new Vector3(1.3f, 0.55f, -4.4f)),
                 })
        {
            var t = IncidentActors.Child(truck, tyre, at);
            var wheel = IncidentActors.Child(t, "Wheel", Vector3.Zero);
            IncidentActors.Part(wheel, ShapeKind.Cylinder, new Vector3(1.1f, 0.45f, 1.1f), Vector3.Zero, Rubber, Angles.Euler(0f, 0f, 90f));
            IncidentActors.Part(wheel, ShapeKind.Cylinder, new Vector3(0.6f, 0.47f, 0.6f), Vector3.Zero, Rim, Angles.Euler(0f, 0f, 90f));
        }
        var mover = truck.AddComponent<PathMoverSpline>();
        mover.Speed = speed;
        mover.StartWhenShown = true;
        mover.LoopType = PathMoverLoop.None;
        for (var i = 0; i < path.Count; i++)
        {
            var point = new SceneObject($"{name}Point{i}", parent);
            point.Transform.LocalPosition = path[i];
            mover.Waypoints.Add(point.Transform);
        }
        return truck;
    }

    /// <summary>
    /// Gives one of the truck's tyres its blow-out: a state machine with the bool "TyreOut" whose state rolls
    /// the wheel off sideways (to local -x), spinning, until it falls flat on the road.
    /// </summary>
    public static SceneObject BlowOutTyre(SceneObject tyre)
    {
        var controller = new AnimatorController("Tyre")
            .AddBool(TruckBlast_CutS.TyreOut)
            .AddStates("OnAxle", TruckBlast_CutS.TyreOut);
        controller.AddTransition("OnAxle", TruckBlast_CutS.TyreOut, AnimatorCondition.If(TruckBlast_CutS.TyreOut));
        tyre.AddComponent<Animator>().Controller = controller;
        var clip = new AnimationClip(TruckBlast_CutS.TyreOut, 3f);
        for (var i = 0; i <= 10; i++)
        {
            var t = i * 0.2f;
            clip.AddKey("Wheel", t, new Vector3(-3f * t, 0f, 1.2f * t), Angles.Euler(-260f * t, 0f, 0f));
        }
        clip.AddKey("Wheel", 2.6f, new Vector3(-6.6f, -0.3f, 2.6f), Angles.Euler(0f, 0f, 85f));
        clip.AddKey("Wheel", 3f, new Vector3(-6.8f, -0.32f, 2.7f), Angles.Euler(0f, 0f, 90f));
        tyre.AddComponent<ClipPlayer>().AddClip(clip);
        tyre.AddComponent<StateClips>();
        return tyre;
    }

    /// <summary>A hidden burst of dark smoke with an orange flash at a point.</summary>
    public static SceneObject Blast(SceneObject parent, string name, Vector3 at)
    {
        var blast = new SceneObject(name, parent);
        blast.Transform.LocalPosition = at;
        var smoke = blast.AddComponent<Particles>();
        smoke.Color = new Color(0.25f, 0.25f, 0.27f, 0.85f);
        smoke.StartSize = 1.2f;
        smoke.StartSpeed = 2.5f;
        smoke.StartLifetime = 2.5f;
        smoke.EmissionRate = 40f;
        smoke.MaxParticles = 150;
        smoke.ConeAngle = 60f;
        var flash = IncidentActors.Part(blast, ShapeKind.Sphere, new Vector3(1.6f, 1.2f, 1.6f), new Vector3(0f, 0.5f, 0f), new Color(1f, 0.55f, 0.1f));
        flash.Material!.Emissive = true;
        blast.Hide();
        return blast;
    }

    /// <summary>Hidden debris of a burst tyre: rubber strips, a patch of oil and lingering smoke.</summary>
    public static SceneObject TyreDebris(SceneObject parent, string name, Vector3 at)
    {
        var debris = new SceneObject(name, parent);
        debris.Transform.LocalPosition = at;
        IncidentActors.Part(debris, ShapeKind.Plane, new Vector3(2.6f, 1f, 1.8f), new Vector3(0f, 0.05f, 0f), new Color(0.05f, 0.05f, 0.06f));
        var rng = new[] { (-1.2f, 0.6f, 20f), (0.9f, -0.4f, -35f), (1.8f, 1.1f, 70f), (-0.4f, -1.3f, 5f), (2.6f, -0.9f, 110f) };
        foreach (var (x, z, yaw) in rng)
            IncidentActors.Part(debris, ShapeKind.Box, new Vector3(0.7f, 0.06f, 0.2f), new Vector3(x, 0.07f, z), Rubber, Angles.Euler(0f, yaw, 0f));
        var smoke = debris.AddComponent<Particles>();
        smoke.Color = new Color(0.55f, 0.55f, 0.58f, 0.5f);
        smoke.StartSize = 0.7f;
        smoke.StartSpeed = 0.8f;
        smoke.StartLifetime = 3f;
        smoke.EmissionRate = 6f;
        smoke.ConeAngle = 20f;
        debris.Hide();
        return debris;
    }
}
