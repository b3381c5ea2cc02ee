using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;
using Raylib_cs;
using Color = Lifeline.Engine.Core.Color;

namespace Lifeline.Desktop;

/// <summary>
/// The interface font and text layout: words wrapped at a rect's width, lines placed by a label's alignment.
/// The font is rasterised once at a large size and drawn scaled down with bilinear filtering, so text stays
/// crisp at any window size.
/// </summary>
internal static class UiText
{
    /// <summary>The size glyphs are rasterised at.</summary>
    private const int BaseSize = 48;

    /// <summary>Line advance as a share of the font size.</summary>
    private const float LineHeight = 1.2f;

    private static readonly Dictionary<(string Text, int Size, int Width), string[]> WrapCache = new();
    private static Font _font;
    private static bool _loaded;

    /// <summary>The loaded font, or Raylib's built-in one.</summary>
    public static Font Font => _loaded ? _font : Raylib.GetFontDefault();

    /// <summary>Loads a TTF with the printable Latin-1 range and the common typographic marks; keeps the built-in font when that fails.</summary>
    public static void Load(string fontPath)
    {
        Unload();
        if (string.IsNullOrEmpty(fontPath) || !File.Exists(fontPath))
        {
            Log.Warning($"Interface font '{fontPath}' not found; using the built-in font.");
            return;
        }
        var codepoints = new List<int>();
        for (var c = 32; c <= 126; c++) codepoints.Add(c);
        for (var c = 160; c <= 255; c++) codepoints.Add(c);
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        var font = Raylib.LoadFontEx(fontPath, BaseSize, codepoints.ToArray(), codepoints.Count);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            Log.Warning($"Interface font '{fontPath}' could not be read; using the built-in font.");
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _font = font;
        _loaded = true;
    }

    /// <summary>Frees the loaded font.</summary>
    public static void Unload()
    {
        if (_loaded) Raylib.UnloadFont(_font);
        _loaded = false;
        WrapCache.Clear();
    }

    /// <summary>The width and height of one line of text at a pixel size.</summary>
    public static Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(Font, text, size, Spacing(size));

    /// <summary>Draws a text inside a rect: wrapped at its width, aligned, optionally bold. Overflow is not cut.</summary>
    public static void Draw(string text, Rect rect, float size, Color color, TextAlign align, bool bold)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A <= 0f) return;
        var lines = Wrap(text, size, rect.Width);
        var lineHeight = size * LineHeight;
        var blockHeight = size + lineHeight * (lines.Length - 1);
        var row = (int)align / 3;
        var column = (int)align % 3;
        var y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Bottom - blockHeight,
        };
        var tint = color.ToRaylib();
        var spacing = Spacing(size);
        // Without a bold face, a second pass a hair to the right thickens the strokes.
        var boldOffset = MathF.Max(1f, size / 24f);
        foreach (var line in lines)
        {
            var width = Measure(line, size).X + (bold ? boldOffset : 0f);
            var x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.Right - width,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            Raylib.DrawTextEx(Font, line, at, size, spacing, tint);
            if (bold) Raylib.DrawTextEx(Font, line, at with { X = at.X + boldOffset }, size, spacing, tint);
            y += lineHeight;
        }
    }

    /// <summary>Splits a text into lines no wider than the width: at line breaks, between words, inside over-long words.</summary>
    public static string[] Wrap(string text, float size, float width)
    {
        var key = (text, (int)MathF.Round(size * 4f), (int)MathF.Round(width));
        if (WrapCache.TryGetValue(key, out var cached)) return cached;
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (width <= 0f)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (Measure(candidate, size).X <= width || candidate.Length == 0)
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && Measure(line, size).X > width)
                {
                    var cut = FittingPrefix(line, size, width);
                    lines.Add(line[..cut]);
                    line = line[cut..];
                }
            }
            lines.Add(line);
        }
        if (WrapCache.Count > 1024) WrapCache.Clear();
        var result = lines.ToArray();
        WrapCache[key] = result;
        return result;
    }

    private static int FittingPrefix(string word, float size, float width)
    {
        var n = 1;
        while (n < word.Length && Measure(word[..(n + 1)], size).X <= width) n++;
        return n;
    }

    private static float Spacing(float size) => _loaded ? 0f : size / 10f;
}
