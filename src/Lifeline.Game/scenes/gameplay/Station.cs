/*
 * Assembles the station's scene objects in a single pass under one root and hands back references
 * to those that other code must reach. Build creates a new root on each call, and the scenery,
 * docks, gate and beacon all hang from it, placed from fixed coordinates. The gate component and
 * the returned StationParts share the same beacon object.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>The ambulance station on Main Road: the robot's two start docks, the boarding gate and its beacon.</summary>
public static class Station
{
    /// <summary>Where the gate's trigger stands, beside the ambulance bay.</summary>
    public static readonly Vector3 GatePosition = new(140f, 0f, -14f);

    /// <summary>Builds the station with the gate (its door button and controls are set by the caller).</summary>
    public static StationParts Build()
    {
        var s = new StationParts { Root = new SceneObject("AmbulanceStation") };
        var root = s.Root;
        CityPrefabs.Building("StationHall", root, new Vector3(140f, 0f, -34f), 0f, new Vector3(34f, 8f, 14f), Palette.White);
        var sign = Make.Node("StationSign", root, new Vector3(140f, 8.6f, -26.8f));
        Make.Box(sign, Palette.HospitalRed, Vector3.Zero, new Vector3(14f, 1.6f, 0.3f));
        Make.Box(sign, Palette.White, new Vector3(0f, 0f, 0.2f), new Vector3(1.2f, 1.2f, 0.05f));
        var apron = Make.Node("Apron", root, new Vector3(140f, 0f, -16f));
        Make.Box(apron, Palette.Kerb, new Vector3(0f, 0.015f, 0f), new Vector3(40f, 0.03f, 18f));
        // Offsets are local to the apron at x = 140, so the lines fall at x = 144, 150 and 156.
        // Their height of 0.04 puts them just above the slab's 0.03 top.
        for (var i = 0; i < 3; i++)
            Make.Box(apron, Palette.Get("BayLine", new Color(1f, 0.85f, 0.2f)), new Vector3(4f + i * 6f, 0.04f, 3f), new Vector3(0.3f, 0.02f, 8f));

        // The docks mirror each other about x = 140, 14 units to either side with opposite angles.
        s.City_Ply_Pos = Make.Node("City_Ply_Pos", root, new Vector3(126f, 0f, -25f), 30f);
        s.Ani_Ply_Pos = Make.Node("Ani_Ply_Pos", root, new Vector3(154f, 0f, -25f), -30f);

        var gate = Make.Node("BoardingGate", root, GatePosition);
        // The centre at half the height makes the trigger reach from the ground to 3 units up,
        // over the disc's 6-unit width.
        Make.Trigger(gate, new Vector3(0f, 1.5f, 0f), new Vector3(6f, 3f, 6f));
        Make.Shape(gate, ShapeKind.Cylinder, Palette.ZoneGreen, new Vector3(0f, 0.05f, 0f), new Vector3(6f, 0.1f, 6f));
        s.Gate = gate.AddComponent<Level_Deside>();
        s.Dummy = Make.Node("GateTarget", root, GatePosition + new Vector3(0f, 1f, 0f));
        s.Dummy.Tag = "Dummy";
        s.Map = Make.Hidden("GateBeacon", root, GatePosition);
        Make.Shape(s.Map, ShapeKind.Cylinder, Palette.ZoneGreen, new Vector3(0f, 6f, 0f), new Vector3(0.6f, 12f, 0.6f));
        // Turned half round about the x axis, the cone points down at the gate.
        Make.Shape(s.Map, ShapeKind.Cone, Palette.Guide, new Vector3(0f, 4f, 0f), new Vector3(1.4f, 1.6f, 1.4f), rotation: Angles.Euler(180f, 0f, 0f));
        s.Gate.Map = s.Map;
        return s;
    }
}
