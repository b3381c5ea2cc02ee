using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>Marks its object on the minimap while enabled and shown: a coloured square, or an icon.</summary>
public class MinimapMarker : Component
{
    private static readonly List<MinimapMarker> Shown = new();

    /// <summary>The marker's colour (the icon's tint).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Side of the marker in screen pixels.</summary>
    public float Size { get; set; } = 12f;

    /// <summary>An image to draw instead of a plain square (null: plain).</summary>
    public string? Icon { get; set; }

    /// <summary>Markers kept at the map's edge when their object lies beyond it (destinations).</summary>
    public bool KeepAtEdge { get; set; }

    /// <summary>Every marker that is enabled on a shown object, in the order they appeared.</summary>
    public static IReadOnlyList<MinimapMarker> All => Shown;

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);

    [ResetStatics]
    private static void ResetStatics() => Shown.Clear();
}
