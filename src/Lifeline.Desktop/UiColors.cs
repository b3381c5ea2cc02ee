using RColor = Raylib_cs.Color;
using Color = Lifeline.Engine.Core.Color;

namespace Lifeline.Desktop;

/// <summary>Colour helpers for drawing the interface.</summary>
internal static class UiColors
{
    /// <summary>The engine colour as a Raylib colour.</summary>
    public static RColor ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The same colour with its red, green and blue scaled (below 1 darker).</summary>
    public static RColor Shade(RColor c, float factor) =>
        new((byte)Math.Clamp(c.R * factor, 0f, 255f), (byte)Math.Clamp(c.G * factor, 0f, 255f), (byte)Math.Clamp(c.B * factor, 0f, 255f), c.A);

    /// <summary>The same colour with its alpha scaled.</summary>
    public static RColor Fade(RColor c, float factor) => new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * factor, 0f, 255f));

    /// <summary>The same colour turned half way to grey, as a disabled control is shown.</summary>
    public static RColor Muted(RColor c)
    {
        var grey = (c.R + c.G + c.B) / 3f;
        return new((byte)((c.R + grey) / 2f), (byte)((c.G + grey) / 2f), (byte)((c.B + grey) / 2f), (byte)(c.A * 0.6f));
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);
}
