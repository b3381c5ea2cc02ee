using System.Numerics;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>Routes along the road network, for the route guides: every road meets Main Road (z = 0) directly or through one crossing road.</summary>
public static class Routes
{
    private static readonly float[] Columns = [-80f, 0f, 80f, GameplayWorld.VillageRoadX];

    /// <summary>The corner points of a route between two points on roads.</summary>
    public static List<Vector2> Between(Vector2 from, Vector2 to)
    {
        if (Same(from.Y, to.Y) && (from.X > 130f) == (to.X > 130f)) return [from, to];
        if (Same(from.X, to.X) && IsColumn(from.X)) return [from, to];
        var a = ToMainRoad(from);
        var b = ToMainRoad(to);
        b.Reverse();
        a.AddRange(b);
        return a;
    }

    /// <summary>The corners from a point to Main Road.</summary>
    private static List<Vector2> ToMainRoad(Vector2 p)
    {
        if (Same(p.Y, 0f)) return [p];
        if (IsColumn(p.X) || !IsRow(p.Y)) return [p, new Vector2(p.X, 0f)];
        var x = ConnectorOf(p);
        return [p, new Vector2(x, p.Y), new Vector2(x, 0f)];
    }

    private static float ConnectorOf(Vector2 p)
    {
        if (p.X > 130f) return GameplayWorld.VillageRoadX;
        var best = Columns[0];
        foreach (var c in Columns)
            if (c < 130f && MathF.Abs(c - p.X) < MathF.Abs(best - p.X)) best = c;
        return best;
    }

    private static bool IsColumn(float x) => Array.Exists(Columns, c => Same(c, x));

    private static bool IsRow(float z) => Array.Exists(GameplayWorld.CityRows, r => Same(r, z)) || Same(z, GameplayWorld.NorthTrack) || Same(z, GameplayWorld.SouthTrack);

    private static bool Same(float a, float b) => MathF.Abs(a - b) < 0.5f;
}
