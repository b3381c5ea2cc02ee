/*
 * Hands out materials by name from one static table, so objects that ask for the same name share
 * one instance, and changing that instance changes them all. The named properties, Wall and Shirt
 * go through Get, which makes a material the first time its name is asked for. Wall and Shirt wrap
 * their index, so Wall(7) gives the cream of Wall(1); a negative remainder falls to the last arm,
 * so Wall(-1) is sand. ResetStatics empties the table.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>The shared low-poly materials of the scene builders, one per colour name.</summary>
public static class Palette
{
    /// <summary>
    /// Names are compared ordinally, so "Wood" and "wood" would be two materials. The table has no
    /// lock, so calls must come from one thread at a time.
    /// </summary>
    private static readonly Dictionary<string, Material> Made = new(StringComparer.Ordinal);

    /// <summary>The shared material of that name, made with the colour on first use.</summary>
    public static Material Get(string name, Color color, bool emissive = false)
    {
        // A known name returns at once and the colour and emissive arguments are ignored: the
        // first call decides both. Get("Tyre", red) after Tyre has been read still gives the
        // near-black one. A new look therefore needs a name not used here or by other callers of
        // Get.
        if (Made.TryGetValue(name, out var m)) return m;
        m = new Material(name, color) { Emissive = emissive };
        Made[name] = m;
        return m;
    }

    /// <summary>
    /// These are computed properties, not fields, so each read looks the name up again and gets a
    /// new material once the table has been cleared. A static field would go on holding the old
    /// one.
    /// </summary>
    public static Material Grass => Get("Grass", new Color(0.42f, 0.66f, 0.30f));
    public static Material DarkGrass => Get("DarkGrass", new Color(0.30f, 0.52f, 0.24f));
    public static Material Asphalt => Get("Asphalt", new Color(0.22f, 0.23f, 0.25f));
    public static Material RoadLine => Get("RoadLine", new Color(0.95f, 0.93f, 0.85f));
    public static Material Kerb => Get("Kerb", new Color(0.72f, 0.72f, 0.70f));
    public static Material DirtRoad => Get("DirtRoad", new Color(0.62f, 0.50f, 0.34f));
    public static Material Wheat => Get("Wheat", new Color(0.88f, 0.76f, 0.34f));
    public static Material Ploughed => Get("Ploughed", new Color(0.50f, 0.34f, 0.20f));
    public static Material Cabbage => Get("Cabbage", new Color(0.36f, 0.62f, 0.30f));
    public static Material Water => Get("Water", new Color(0.20f, 0.50f, 0.86f));
    public static Material Trunk => Get("Trunk", new Color(0.45f, 0.30f, 0.18f));
    public static Material Leaves => Get("Leaves", new Color(0.20f, 0.55f, 0.25f));
    public static Material PineLeaves => Get("PineLeaves", new Color(0.13f, 0.42f, 0.24f));
    public static Material Wood => Get("Wood", new Color(0.62f, 0.44f, 0.26f));
    public static Material Roof => Get("Roof", new Color(0.70f, 0.22f, 0.16f));
    public static Material DarkRoof => Get("DarkRoof", new Color(0.30f, 0.30f, 0.34f));
    public static Material Window => Get("Window", new Color(0.55f, 0.75f, 0.92f));
    public static Material White => Get("White", new Color(0.95f, 0.95f, 0.95f));
    public static Material HospitalRed => Get("HospitalRed", new Color(0.85f, 0.10f, 0.12f));
    public static Material Stone => Get("Stone", new Color(0.58f, 0.58f, 0.60f));
    public static Material Skin => Get("Skin", new Color(0.93f, 0.76f, 0.62f));
    public static Material Hair => Get("Hair", new Color(0.25f, 0.17f, 0.10f));
    /// <summary>
    /// PeoplePrefabs uses this for people given no trousers and for those lying down, so a new
    /// colour here shows on all of them.
    /// </summary>
    public static Material Jeans => Get("Jeans", new Color(0.22f, 0.32f, 0.55f));
    public static Material DoctorCoat => Get("DoctorCoat", new Color(0.92f, 0.96f, 0.98f));
    public static Material Scrubs => Get("Scrubs", new Color(0.35f, 0.70f, 0.68f));
    public static Material Metal => Get("Metal", new Color(0.70f, 0.72f, 0.76f));
    public static Material Tyre => Get("Tyre", new Color(0.08f, 0.08f, 0.09f));
    public static Material Fire => Get("Fire", new Color(1.00f, 0.45f, 0.08f), emissive: true);
    public static Material Flame => Get("Flame", new Color(1.00f, 0.82f, 0.20f), emissive: true);
    /// <summary>
    /// Nearly the same orange as Fire, but kept under its own name because it is not emissive.
    /// </summary>
    public static Material Cone => Get("Cone", new Color(1.00f, 0.45f, 0.05f));
    /// <summary>
    /// The four zone colours also give an alpha, 0.45 or for yellow 0.50, which the other colours
    /// here leave out.
    /// </summary>
    public static Material ZoneGreen => Get("ZoneGreen", new Color(0.20f, 0.90f, 0.35f, 0.45f), emissive: true);
    public static Material ZoneBlue => Get("ZoneBlue", new Color(0.25f, 0.60f, 1.00f, 0.45f), emissive: true);
    public static Material ZoneYellow => Get("ZoneYellow", new Color(1.00f, 0.85f, 0.15f, 0.50f), emissive: true);
    public static Material ZoneRed => Get("ZoneRed", new Color(1.00f, 0.25f, 0.25f, 0.45f), emissive: true);
    public static Material Guide => Get("Guide", new Color(1.00f, 0.80f, 0.10f), emissive: true);

    /// <summary>A colour by index out of a few wall tints, for rows of buildings.</summary>
    public static Material Wall(int i) => (i % 6) switch
    {
        0 => Get("WallBrick", new Color(0.80f, 0.48f, 0.36f)),
        1 => Get("WallCream", new Color(0.92f, 0.86f, 0.68f)),
        2 => Get("WallBlue", new Color(0.52f, 0.64f, 0.82f)),
        3 => Get("WallGrey", new Color(0.62f, 0.64f, 0.68f)),
        4 => Get("WallMint", new Color(0.60f, 0.80f, 0.68f)),
        _ => Get("WallSand", new Color(0.86f, 0.70f, 0.50f)),
    };

    /// <summary>A shirt colour by index.</summary>
    public static Material Shirt(int i) => (i % 5) switch
    {
        0 => Get("ShirtRed", new Color(0.80f, 0.22f, 0.20f)),
        1 => Get("ShirtGreen", new Color(0.25f, 0.62f, 0.30f)),
        2 => Get("ShirtYellow", new Color(0.95f, 0.78f, 0.20f)),
        3 => Get("ShirtPurple", new Color(0.52f, 0.30f, 0.66f)),
        _ => Get("ShirtOrange", new Color(0.95f, 0.52f, 0.18f)),
    };

    /// <summary>
    /// After this the next Get of a name makes a new material with the colour passed then. Objects
    /// built earlier keep the instance they hold, so they no longer share with objects built later.
    /// </summary>
    [ResetStatics]
    private static void ResetStatics() => Made.Clear();
}
