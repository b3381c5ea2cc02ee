using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Templates of the mission's trigger zones: pick-up, drop, task marker and prop-placing zone.</summary>
public static class ZonePrefabs
{
    /// <summary>The pick-up zone at the patient (tag "PickCollider"): a glowing ring the ambulance drives into.</summary>
    public static SceneObject PickUpZone() => Zone("AccidentCollider", Tags.PickCollider, Palette.ZoneGreen, new Vector3(9f, 4f, 9f));

    /// <summary>The drop zone at the hospital (tag "DropCollider").</summary>
    public static SceneObject DropZone() => Zone("HospitalCollide", Tags.DropCollider, Palette.ZoneBlue, new Vector3(9f, 4f, 9f));

    /// <summary>The prop-placing zone (tag "VlcCollider").</summary>
    public static SceneObject PropZone() => Zone("VlcCollider", Tags.VlcCollider, Palette.ZoneYellow, new Vector3(2f, 3f, 2f));

    /// <summary>The task marker (tag "WorkingCollider"); its first child is the beacon the robot switches off.</summary>
    public static SceneObject TaskMarker()
    {
        var t = SceneObject.CreateTemplate("WorkingCollider");
        t.Tag = Tags.WorkingCollider;
        var beacon = new SceneObject("Beacon", t);
        Make.Shape(beacon, ShapeKind.Cylinder, Palette.ZoneYellow, new Vector3(0f, 0.05f, 0f), new Vector3(1.6f, 0.1f, 1.6f));
        Make.Shape(beacon, ShapeKind.Cone, Palette.Guide, new Vector3(0f, 2.4f, 0f), new Vector3(0.5f, 0.7f, 0.5f), rotation: Angles.Euler(180f, 0f, 0f));
        Make.Trigger(t, new Vector3(0f, 1f, 0f), new Vector3(1.4f, 2f, 1.4f));
        t.AddComponent<WorkingCheck>();
        return t;
    }

    private static SceneObject Zone(string name, string tag, Material material, Vector3 size)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Tag = tag;
        Make.Shape(t, ShapeKind.Cylinder, material, new Vector3(0f, 0.05f, 0f), new Vector3(size.X, 0.1f, size.Z));
        Make.Shape(t, ShapeKind.Cylinder, material, new Vector3(0f, size.Y * 0.5f, 0f), new Vector3(size.X * 0.9f, size.Y, size.Z * 0.9f));
        Make.Trigger(t, new Vector3(0f, size.Y * 0.5f, 0f), size);
        var marker = t.AddComponent<MinimapMarker>();
        marker.Color = material.Color with { A = 1f };
        marker.KeepAtEdge = true;
        return t;
    }
}
