/*
 * Lays out the scenery of the rescue levels as two templates in world coordinates, with Vector2.Y
 * standing for z. CityTheme covers the west and calls Park for one of its blocks; VillageTheme
 * covers the east, and their main roads meet at x = 130. Many buildings and trees come from loops
 * over a grid, filtered by NearSite, which keeps the places needed by the missions clear. Each
 * template takes its random draws from one Dice, so the order of loops and draws decides the
 * layout: adding or dropping a draw changes what is drawn after it.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>
/// The two theme templates copied into every rescue level: the city (x up to 130) with its road grid, blocks and
/// park, and the village (x from 130) with fields, woods, a river tagged "Water", farm, zoo and meadow.
/// </summary>
public static class GameplayWorld
{
    /// <summary>City roads along x (their z) and along z (their x).</summary>
    public static readonly float[] CityRows = [-80f, 0f, 80f], CityColumns = [-80f, 0f, 80f];

    /// <summary>The city hospital's drop point on North Road, and the animal hospital's on the south track.</summary>
    public static readonly Vector2 CityHospitalDrop = new(40f, 80f), AnimalHospitalDrop = new(360f, -90f);

    /// <summary>The ambulance station on Main Road between city and village.</summary>
    public static readonly Vector2 Station = new(140f, 0f);

    /// <summary>The village's north-south road, the river's band and the two tracks.</summary>
    public const float VillageRoadX = 300f, RiverSouth = 45f, RiverNorth = 57f, NorthTrack = 90f, SouthTrack = -90f;

    /// <summary>The city template ("CityTheme").</summary>
    public static SceneObject CityTheme()
    {
        var t = SceneObject.CreateTemplate("CityTheme");
        CityPrefabs.Ground("CityGround", t, new Vector3(0f, 0f, 0f), new Vector2(262f, 262f), Palette.Grass);
        foreach (var z in CityRows)
            CityPrefabs.Road($"Road_z{z}", t, new Vector2(-125f, z), new Vector2(z == 0f ? 130f : 125f, z));
        foreach (var x in CityColumns)
            CityPrefabs.Road($"Road_x{x}", t, new Vector2(x, -125f), new Vector2(x, 125f));
        var dice = new Dice(7u);
        // The spans serve for both x and z, giving 4 by 4 blocks. The gaps between them are 12
        // wide and centred on the roads: -86 to -74 around -80, -6 to 6 around 0, 74 to 86 around
        // 80.
        var blocks = new[] { (-120f, -86f), (-74f, -6f), (6f, 74f), (86f, 120f) };
        var n = 0;
        foreach (var (x0, x1) in blocks)
        foreach (var (z0, z1) in blocks)
        {
            var centre = new Vector2((x0 + x1) * 0.5f, (z0 + z1) * 0.5f);
            // Block centres fall at -103, -40, 40 and 103 on each axis. Only the centre (-103, 40)
            // passes, which makes that one block the park.
            if (centre.X < -85f && centre.Y is > 0f and < 80f)
            {
                Park(t, new Vector2(x0, z0), new Vector2(x1, z1), dice);
                continue;
            }
            if (centre.X is > 0f and < 80f && centre.Y > 80f) continue; // the hospital's block
            // Lots are 16 apart and buildings at most 11 wide, so neighbours keep at least 5
            // between them. In the span 6 to 74, x takes 13, 29, 45 and 61, which centres
            // buildings at 17, 33, 49 and 65.
            for (var x = x0 + 7f; x < x1 - 5f; x += 16f)
            for (var z = z0 + 7f; z < z1 - 5f; z += 16f)
            {
                var p = new Vector2(x + 4f, z + 4f);
                // Tested before any draw, so a rejected lot uses no dice; moving a site in
                // SlotPlans can therefore also alter the buildings that follow.
                if (NearSite(p, 19f) || p.X > x1 - 4f || p.Y > z1 - 4f) continue;
                var h = dice.Range(8f, 30f);
                CityPrefabs.Building($"Building{n}", t, new Vector3(p.X, 0f, p.Y), 0f, new Vector3(dice.Range(8f, 11f), h, dice.Range(8f, 11f)), Palette.Wall(n));
                n++;
            }
        }
        var lamp = 0;
        foreach (var x in CityColumns)
            for (var z = -110f; z <= 110f; z += 36f)
                CityPrefabs.Lamp($"Lamp{lamp++}", t, new Vector3(x + 6.2f, 0f, z));
        // Street trees and passers-by along the avenues, kept clear of the incident sites and the crossings.
        var streetTree = 0;
        var walker = 0;
        foreach (var x in CityColumns)
            for (var z = -112f; z <= 112f; z += 24f)
            {
                // Of the ten z steps, -88, 8 and 80 lie within 10 of a cross road and are dropped,
                // leaving up to 14 tree spots per avenue.
                if (CityRows.Any(r => MathF.Abs(r - z) < 10f)) continue;
                foreach (var side in new[] { -1f, 1f })
                {
                    var p = new Vector2(x + side * 9.6f, z);
                    if (NearSite(p, 14f)) continue;
                    CityPrefabs.Tree($"StreetTree{streetTree++}", t, new Vector3(p.X, 0f, p.Y), dice.Range(4.5f, 6f));
                    // The walker stands 2 nearer the road than the tree, 7.6 from its middle.
                    // Arguments are evaluated left to right and walker++ yields the old value, so
                    // the name and the shirt use the same number.
                    if (dice.Next() < 0.35f)
                        PeoplePrefabs.Standing($"Walker{walker}", t, new Vector3(p.X - side * 2f, 0f, p.Y + 3f), dice.Range(0f, 360f), Palette.Shirt(walker++));
                }
            }
        // Names and colours are read with the same index, i % 4, so the two arrays must stay
        // paired and equally long; i = 5 gives CarBlue with the second colour.
        string[] carPaints = ["CarRed", "CarBlue", "CarWhite", "CarYellow"];
        Color[] carColours = [new(0.8f, 0.15f, 0.15f), new(0.2f, 0.35f, 0.75f), new(0.92f, 0.92f, 0.92f), new(0.95f, 0.8f, 0.2f)];
        for (var i = 0; i < 8; i++)
        {
            var x = -110f + i * 30f;
            if (NearSite(new Vector2(x, 76.5f), 14f)) continue;
            CityPrefabs.ParkedCar($"ParkedCar{i}", t, new Vector3(x, 0f, 86.5f), 90f, Palette.Get(carPaints[i % 4], carColours[i % 4]));
        }
        return t;
    }

    private static void Park(SceneObject t, Vector2 min, Vector2 max, Dice dice)
    {
        var centre = (min + max) * 0.5f;
        var park = Make.Node("Park", t, new Vector3(centre.X, 0f, centre.Y));
        Make.Box(park, Palette.DarkGrass, new Vector3(0f, 0.02f, 0f), new Vector3(max.X - min.X, 0.04f, max.Y - min.Y), isStatic: true);
        Make.Box(park, Palette.Kerb, new Vector3(0f, 0.04f, 0f), new Vector3(3f, 0.04f, max.Y - min.Y - 4f), isStatic: true);
        Make.Shape(park, ShapeKind.Cylinder, Palette.Water, new Vector3(0f, 0.06f, 0f), new Vector3(9f, 0.1f, 9f), isStatic: true);
        var i = 0;
        for (var x = min.X + 4f; x < max.X - 3f; x += 9f)
        for (var z = min.Y + 4f; z < max.Y - 3f; z += 9f)
        {
            // Keeps the path and the pond free. With the centre at x -103, the candidates -107 and
            // -98 lie 4 and 5 away and are dropped, so the trees stand along x = -116. The limit
            // of 6 still exceeds the pond's radius of 4.5 after a shift of up to 1.
            if (MathF.Abs(x - centre.X) < 6f) continue;
            if (NearSite(new Vector2(x, z), 10f)) continue;
            // The tests above use world coordinates, but the tree is a child of the park node, so
            // the centre is subtracted here.
            CityPrefabs.Tree($"ParkTree{i++}", park, new Vector3(x - centre.X + dice.Range(-1f, 1f), 0f, z - centre.Y + dice.Range(-1f, 1f)), dice.Range(5f, 8f));
        }
    }

    /// <summary>The village template ("VillageTheme").</summary>
    public static SceneObject VillageTheme()
    {
        var t = SceneObject.CreateTemplate("VillageTheme");
        CityPrefabs.Ground("VillageGround", t, new Vector3(280f, 0f, 0f), new Vector2(300f, 262f), Palette.Grass);
        CityPrefabs.Road("MainRoadEast", t, new Vector2(130f, 0f), new Vector2(428f, 0f));
        CityPrefabs.Road("VillageRoad", t, new Vector2(VillageRoadX, -125f), new Vector2(VillageRoadX, RiverSouth - 1f));
        CityPrefabs.Road("VillageRoadNorth", t, new Vector2(VillageRoadX, RiverNorth + 1f), new Vector2(VillageRoadX, 125f));
        CityPrefabs.Road("NorthTrack", t, new Vector2(180f, NorthTrack), new Vector2(428f, NorthTrack), 8f, dirt: true);
        CityPrefabs.Road("SouthTrack", t, new Vector2(180f, SouthTrack), new Vector2(428f, SouthTrack), 8f, dirt: true);
        // The river is two strips, x 130 to 294 and 306 to 430, which leaves a gap of 12 for the
        // village road. Both are created as "River" and then renamed to tell them apart.
        var riverWest = CityPrefabs.Water("River", t, new Vector3((130f + VillageRoadX - 6f) * 0.5f, 0f, (RiverSouth + RiverNorth) * 0.5f),
            new Vector2(VillageRoadX - 6f - 130f, RiverNorth - RiverSouth));
        riverWest.Name = "RiverWest";
        var riverEast = CityPrefabs.Water("River", t, new Vector3((VillageRoadX + 6f + 430f) * 0.5f, 0f, (RiverSouth + RiverNorth) * 0.5f),
            new Vector2(430f - VillageRoadX - 6f, RiverNorth - RiverSouth));
        riverEast.Name = "RiverEast";
        // The deck is 12 + 4 = 16 long around z = 51, from 43 to 59, and so overlaps by 1 the road
        // ends at 44 and 58.
        CityPrefabs.Bridge("Bridge", t, new Vector3(VillageRoadX, 0f, (RiverSouth + RiverNorth) * 0.5f), 0f, new Vector2(12f, RiverNorth - RiverSouth + 4f));
        var dice = new Dice(11u);
        // Fields between the main road and the river, west of the village road.
        Material[] crops = [Palette.Wheat, Palette.Cabbage, Palette.Wheat, Palette.Cabbage];
        for (var i = 0; i < 4; i++)
            CityPrefabs.Field($"Field{i}", t, new Vector3(175f + i * 28f, 0f, 26f), new Vector2(22f, 26f), crops[i]);
        // The offset of 1 makes the last field use index 3, the end of the crops array, so a
        // fourth field here would run past it.
        for (var i = 0; i < 3; i++)
            CityPrefabs.Field($"SouthField{i}", t, new Vector3(190f + i * 32f, 0f, -45f), new Vector2(26f, 40f), crops[i + 1]);
        // The village: houses east of the village road, south of the main road.
        var houseNo = 0;
        for (var x = 318f; x < 420f; x += 18f)
        for (var z = -22f; z > -72f; z -= 18f)
        {
            var p = new Vector2(x, z);
            if (NearSite(p, 16f)) continue;
            CityPrefabs.House($"House{houseNo}", t, new Vector3(p.X, 0f, p.Y), 0f, new Vector3(7f, 4f, 6f), Palette.Wall(houseNo + 1));
            houseNo++;
        }
        // The farm pen of the sheep, with its gate open toward the road.
        var pen = Make.Node("SheepPen", t);
        CityPrefabs.Fence("PenNorth", pen, new Vector2(310f, 20f), new Vector2(326f, 20f));
        CityPrefabs.Fence("PenEast", pen, new Vector2(326f, 20f), new Vector2(326f, 4f));
        CityPrefabs.Fence("PenSouth", pen, new Vector2(326f, 4f), new Vector2(310f, 4f));
        CityPrefabs.House("Barn", t, new Vector3(336f, 0f, 14f), 90f, new Vector3(10f, 5f, 8f), Palette.Get("BarnRed", new Color(0.62f, 0.16f, 0.12f)));
        for (var i = 0; i < 3; i++)
            CasualtyPrefabs.Animal($"PenSheep{i}", pen, CasualtyPrefabs.Kind.Sheep, new Vector3(315f + i * 3f, 0f, 15f - i * 3f), 40f * i, lying: false);
        // Woods north of the river, a grassland south, the zoo in the north-east and the herd on the east meadow.
        var tree = 0;
        for (var x = 140f; x < 426f; x += 11f)
        for (var z = 64f; z < 128f; z += 11f)
        {
            // Both shifts are drawn before the tests, so each grid cell uses two draws even when
            // it is rejected. The lowest z is 64 - 3 = 61, which stays clear of the river's edge
            // at 57.
            var p = new Vector2(x + dice.Range(-3f, 3f), z + dice.Range(-3f, 3f));
            if (MathF.Abs(p.Y - NorthTrack) < 8f || MathF.Abs(p.X - VillageRoadX) < 9f || NearSite(p, 12f) || (p.X > 362f && p.Y > 95f)) continue;
            if (dice.Next() < 0.55f) CityPrefabs.Pine($"Pine{tree++}", t, new Vector3(p.X, 0f, p.Y), dice.Range(7f, 12f));
            else CityPrefabs.Tree($"Tree{tree++}", t, new Vector3(p.X, 0f, p.Y), dice.Range(5f, 8f));
        }
        // These are 14 tries, not 14 trees: a rejected point is not drawn again and i moves on, so
        // names can skip numbers. The band of 16 either side of x = 360 stays open south of the
        // animal hospital's drop point.
        for (var i = 0; i < 14; i++)
        {
            var p = new Vector2(dice.Range(185f, 420f), dice.Range(-125f, -98f));
            if (NearSite(p, 12f) || MathF.Abs(p.X - 360f) < 16f) continue;
            CityPrefabs.Tree($"Acacia{i}", t, new Vector3(p.X, 0f, p.Y), dice.Range(4f, 6f));
        }
        var zoo = Make.Node("Zoo", t);
        CityPrefabs.Fence("ZooWest", zoo, new Vector2(366f, 98f), new Vector2(366f, 126f));
        // The two southern fences leave an opening 14 wide, from x 383 to 397.
        CityPrefabs.Fence("ZooSouth", zoo, new Vector2(366f, 98f), new Vector2(383f, 98f));
        CityPrefabs.Fence("ZooSouthEast", zoo, new Vector2(397f, 98f), new Vector2(426f, 98f));
        CityPrefabs.Water("CrocodileMoat", zoo, new Vector3(405f, 0f, 115f), new Vector2(30f, 10f));
        CasualtyPrefabs.Animal("ZooZebra", zoo, CasualtyPrefabs.Kind.Zebra, new Vector3(378f, 0f, 112f), 120f, lying: false);
        for (var i = 0; i < 3; i++)
            CasualtyPrefabs.Animal($"Herd{i}", t, CasualtyPrefabs.Kind.Gazelle, new Vector3(408f + i * 3f, 0f, -62f + i * 2f), 200f + i * 20f, lying: false);
        return t;
    }

    /// <summary>True when a point lies within a distance of any level slot's incident site or of the station.</summary>
    public static bool NearSite(Vector2 p, float distance)
    {
        // The station gets 10 more than the distance asked for, so a call with 14 keeps 24 clear
        // around it.
        if (Vector2.Distance(p, Station) < distance + 10f) return true;
        foreach (var plan in SlotPlans.All)
        {
            if (Vector2.Distance(p, plan.Site) < distance) return true;
            // On-foot goals count as sites where a plan has one, and so do the two hospital drops
            // below. The comparisons are strict: a point exactly at the distance is not near.
            if (plan.OnFootGoal is { } goal && Vector2.Distance(p, goal) < distance) return true;
        }
        return Vector2.Distance(p, CityHospitalDrop) < distance || Vector2.Distance(p, AnimalHospitalDrop) < distance;
    }
}
