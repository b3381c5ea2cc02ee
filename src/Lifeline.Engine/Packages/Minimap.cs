using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Packages;

/// <summary>
/// A map drawn in a corner of the screen, centred on its target and turned with its heading (up is where the
/// target faces), showing every enabled <see cref="MinimapMarker"/> within its range. Drawn in the
/// immediate-mode pass.
/// </summary>
public class Minimap : Component
{
    /// <summary>The image of the map's background (tinted with <see cref="Background"/>).</summary>
    public string BackgroundTexture { get; set; } = "panel";

    /// <summary>The image of a marker without an icon of its own (tinted with the marker's colour).</summary>
    public string MarkerTexture { get; set; } = "dot";

    /// <summary>The image at the centre: the target itself, pointing up the map.</summary>
    public string CentreTexture { get; set; } = "up";

    /// <summary>The transform the map centres on.</summary>
    public Transform? Target { get; set; }

    /// <summary>World units from the centre to the map's edge.</summary>
    public float Range { get; set; } = 90f;

    /// <summary>Side of the map in reference pixels (1280 x 720 screen), scaled with the screen.</summary>
    public float SizeOnScreen { get; set; } = 220f;

    /// <summary>Gap to the screen's right edge in reference pixels.</summary>
    public float Margin { get; set; } = 16f;

    /// <summary>Gap to the screen's top edge in reference pixels (below whatever the corner already holds).</summary>
    public float Top { get; set; } = 16f;

    /// <summary>The map turns with the target's heading; off keeps the world's forward axis up.</summary>
    public bool RotateWithTarget { get; set; } = true;

    /// <summary>The map's background colour.</summary>
    public Color Background { get; set; } = new(0.1f, 0.14f, 0.12f, 0.8f);

    /// <summary>The colour of the centre marker (the target itself).</summary>
    public Color CentreColor { get; set; } = new(1f, 0.85f, 0.1f, 1f);

    /// <summary>The map's square on a screen of the given size (top right corner).</summary>
    public Rect ScreenRect(int width, int height)
    {
        var scale = MathF.Max(1e-4f, MathF.Min(width / 1280f, height / 720f));
        var side = SizeOnScreen * scale;
        return new Rect(width - Margin * scale - side, Top * scale, side, side);
    }

    /// <summary>Where a world point lies on a map drawn in that square, and whether it is inside the range.</summary>
    public (Vector2 Point, bool Inside) MapPoint(Rect map, Vector3 world)
    {
        var centre = Target!.Position;
        var d = new Vector2(world.X - centre.X, world.Z - centre.Z);
        if (RotateWithTarget)
        {
            var f = Target.Forward;
            var yaw = MathF.Atan2(f.X, f.Z);
            var (s, c) = MathF.SinCos(-yaw);
            d = new Vector2(d.X * c + d.Y * s, -d.X * s + d.Y * c);
        }
        var half = map.Width / 2f;
        var p = d / Range * half;
        var inside = MathF.Abs(p.X) <= half && MathF.Abs(p.Y) <= half;
        p = Vector2.Clamp(p, new Vector2(-half), new Vector2(half));
        // Screen y grows downward; map "up" is the target's forward.
        return (new Vector2(map.X + half + p.X, map.Y + half - p.Y), inside);
    }

    protected override void OnGui(ImmediateGui gui)
    {
        if (!Exists(Target)) return;
        var map = ScreenRect(gui.ScreenWidth, gui.ScreenHeight);
        gui.Texture(map, BackgroundTexture, Background);
        foreach (var marker in MinimapMarker.All.ToArray())
        {
            if (!marker.IsActiveAndEnabled || marker.Transform == Target) continue;
            var (point, inside) = MapPoint(map, marker.Transform.Position);
            if (!inside && !marker.KeepAtEdge) continue;
            var s = marker.Size;
            gui.Texture(new Rect(point.X - s / 2f, point.Y - s / 2f, s, s), marker.Icon ?? MarkerTexture, marker.Color);
        }
        var c = 18f;
        gui.Texture(new Rect(map.X + map.Width / 2f - c / 2f, map.Y + map.Height / 2f - c / 2f, c, c), CentreTexture, CentreColor);
    }
}
