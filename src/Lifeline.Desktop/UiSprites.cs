using Lifeline.Engine.Ui;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>
/// Sprites by name. The game names its images; the desktop has no image files for them, so a name is read for
/// what it shows: panels and buttons become rounded rects, round sprites ellipses, and a few well-known icons
/// (arrows, play, pause, star, lock, close, check, home, restart, heart, coin, settings, sound, menu) are drawn
/// in the picture's colour, as a tinted white icon would look. Anything else is a rounded rect of its colour.
/// </summary>
internal static class UiSprites
{
    private static readonly string[] PanelWords = ["background", "panel", "button", "frame", "window", "box", "uisprite", "rounded", "bg"];
    private static readonly string[] RoundWords = ["circle", "knob", "dot", "ball", "round"];
    private static readonly Dictionary<string, (UiSpriteShape Shape, UiIcon Icon)> Cache = new(StringComparer.Ordinal);

    /// <summary>Reads a sprite name.</summary>
    public static (UiSpriteShape Shape, UiIcon Icon) Classify(string? sprite)
    {
        if (string.IsNullOrWhiteSpace(sprite)) return (UiSpriteShape.Plain, UiIcon.None);
        if (Cache.TryGetValue(sprite, out var known)) return known;
        var name = sprite.ToLowerInvariant();
        (UiSpriteShape, UiIcon) result;
        if (PanelWords.Any(name.Contains)) result = (UiSpriteShape.Rounded, UiIcon.None);
        else if (UiIcons.Recognise(name) is var icon && icon != UiIcon.None) result = (UiSpriteShape.Icon, icon);
        else if (RoundWords.Any(name.Contains)) result = (UiSpriteShape.Ellipse, UiIcon.None);
        else result = (UiSpriteShape.Rounded, UiIcon.None);
        Cache[sprite] = result;
        return result;
    }

    /// <summary>Draws a sprite's shape filling the rect.</summary>
    public static void Draw(UiSpriteShape shape, UiIcon icon, Rect r, Color color)
    {
        switch (shape)
        {
            case UiSpriteShape.Plain:
                Raylib.DrawRectangleRec(ToRectangle(r), color);
                break;
            case UiSpriteShape.Rounded:
                DrawRounded(r, color);
                break;
            case UiSpriteShape.Ellipse:
                Raylib.DrawEllipse((int)r.Center.X, (int)r.Center.Y, r.Width * 0.5f, r.Height * 0.5f, color);
                break;
            case UiSpriteShape.Icon:
                UiIcons.Draw(icon, r, color);
                break;
        }
    }

    /// <summary>A rect with corners rounded by a fixed share of its shorter side.</summary>
    public static void DrawRounded(Rect r, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var radius = MathF.Min(MathF.Min(r.Width, r.Height) * 0.25f, 24f * Engine.Ui.Canvas.Scale);
        var roundness = radius * 2f / MathF.Min(r.Width, r.Height);
        Raylib.DrawRectangleRounded(ToRectangle(r), Math.Clamp(roundness, 0f, 1f), 8, color);
    }

    public static Rectangle ToRectangle(Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
