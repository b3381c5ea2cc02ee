/*
 * Paints one element per call: Draw picks a routine by the element's type, and controls that lack
 * an enabled Picture get a simple built-in look. Pictures are tinted by the state of the button on
 * their object, then their sprite name is classified and drawn whole or in part. Partial fills may
 * narrow the shared clip in UiClip, which puts the previous one back. Each routine paints back to
 * front, so the order of its calls decides what stays visible.
 */
using System.Numerics;
using Lifeline.Engine.Input;
using Lifeline.Engine.Ui;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Lifeline.Desktop;

/// <summary>Draws one canvas element in window pixels.</summary>
internal static class UiPainter
{
    private static readonly RColor DefaultButton = new(52, 62, 84, 235);
    private static readonly RColor Track = new(24, 26, 32, 200);

    /// <summary>Draws an element according to its kind.</summary>
    public static void Draw(UiElement element)
    {
        var r = element.ScreenRect;
        // An empty or negative rect ends here, so the routines below can rely on a positive width
        // and height.
        if (r.Width <= 0f || r.Height <= 0f) return;
        switch (element)
        {
            case Picture p:
                DrawPicture(p, r);
                break;
            case Label l:
                // The absolute value keeps the font size from going negative when the element is
                // mirrored.
                UiText.Draw(l.Text, r, l.FontSize * MathF.Abs(l.PixelScale.Y), l.Color, l.Alignment, l.Bold);
                break;
            // The pattern holds for a missing picture and for a disabled one. An enabled picture
            // serves as the face and takes the same tint in DrawPicture.
            case Button b when b.GetComponent<Picture>() is not { Enabled: true }:
                UiSprites.DrawRounded(r, StateTint(b.Object, DefaultButton));
                break;
            case Slider s:
                DrawSlider(s, r);
                break;
            case ScrollView v:
                DrawScrollIndicator(v, r);
                break;
            case TouchJoystick j:
                DrawJoystick(j, r);
                break;
            case TouchButton t when t.GetComponent<Picture>() is not { Enabled: true }:
                var radius = MathF.Min(r.Width, r.Height) * 0.5f;
                // Holding is shown by a stronger alpha here, not by StateTint.
                Raylib.DrawCircleV(r.Center, radius, new RColor(255, 255, 255, t.IsHeld ? 110 : 55));
                Raylib.DrawRing(r.Center, radius * 0.92f, radius, 0f, 360f, 40, new RColor(255, 255, 255, 150));
                break;
        }
    }

    /// <summary>Draws a named sprite (the immediate-mode pass uses this for its textures).</summary>
    public static void DrawSprite(string? sprite, Rect r, RColor color)
    {
        var (shape, icon) = UiSprites.Classify(sprite);
        UiSprites.Draw(shape, icon, r, color);
    }

    private static void DrawPicture(Picture p, Rect r)
    {
        var color = StateTint(p.Object, p.Color.ToRaylib());
        // Tested after tinting, because the disabled look also lowers the alpha.
        if (color.A == 0 || p.FillAmount <= 0f) return;
        var (shape, icon) = UiSprites.Classify(p.Sprite);
        // A full picture needs no clip; below this point the fill lies between 0 and 1.
        if (p.FillAmount >= 1f)
        {
            UiSprites.Draw(shape, icon, r, color);
            return;
        }
        switch (p.FillMethod)
        {
            case FillMethod.Horizontal:
                var across = r with { Width = r.Width * p.FillAmount };
                // A plain shape can simply be drawn narrower. Others are drawn at full size and
                // cut off, since shrinking the rect would squeeze their outline or icon.
                if (shape == UiSpriteShape.Plain) UiSprites.Draw(shape, icon, across, color);
                else UiClip.Within(across, () => UiSprites.Draw(shape, icon, r, color));
                break;
            case FillMethod.Vertical:
                var height = r.Height * p.FillAmount;
                // Fills from the bottom up: with Y = 100, height 80 and a fill of 0.25, the part
                // drawn is 20 high and starts at 160.
                var upward = r with { Y = r.Bottom - height, Height = height };
                if (shape == UiSpriteShape.Plain) UiSprites.Draw(shape, icon, upward, color);
                else UiClip.Within(upward, () => UiSprites.Draw(shape, icon, r, color));
                break;
            default:
                // A pie from twelve o'clock, clockwise: a round sprite fills its circle, anything else its whole rect.
                var round = shape is UiSpriteShape.Ellipse or UiSpriteShape.Icon;
                // Half the diagonal lets the pie reach the corners, 50 for a 60 by 80 rect, and
                // the clip below trims what sticks out.
                var radius = round ? MathF.Min(r.Width, r.Height) * 0.5f : new Vector2(r.Width, r.Height).Length() * 0.5f;
                var sweep = 360f * p.FillAmount;
                // One segment per 6 degrees, at least 4: half a circle gets 30.
                UiClip.Within(r, () => Raylib.DrawCircleSector(r.Center, radius, -90f, -90f + sweep, Math.Max(4, (int)(sweep / 6f)), color));
                break;
        }
    }

    /// <summary>The pressed and disabled looks of the controls whose object a picture or default face belongs to.</summary>
    private static RColor StateTint(Engine.Core.SceneObject obj, RColor color)
    {
        if (obj.GetComponent<Button>() is { Enabled: true } b)
        {
            // Disabled is tested before held, so a button that is both looks disabled.
            if (!b.Interactable) return UiColors.Muted(color);
            if (b.IsHeld) return UiColors.Shade(color, 0.72f);
        }
        // Also reached when the object's Button is enabled but idle, so either control can darken
        // the face.
        if (obj.GetComponent<TouchButton>() is { Enabled: true, IsHeld: true }) return UiColors.Shade(color, 0.72f);
        return color;
    }

    private static void DrawSlider(Slider s, Rect r)
    {
        var trackHeight = MathF.Max(4f, r.Height * 0.3f);
        var track = new Rectangle(r.X, r.Center.Y - trackHeight * 0.5f, r.Width, trackHeight);
        var fill = s.Color.ToRaylib();
        Raylib.DrawRectangleRounded(track, 1f, 8, Track);
        // Value acts as a fraction of the width: 0.25 on a 200 pixel track fills 50 and centres
        // the handle there. At zero the fill is skipped and the bare track shows.
        if (s.Value > 0f) Raylib.DrawRectangleRounded(track with { Width = r.Width * s.Value }, 1f, 8, fill);
        var handle = new Vector2(r.X + r.Width * s.Value, r.Center.Y);
        var radius = MathF.Max(6f, r.Height * 0.45f);
        Raylib.DrawCircleV(handle, radius, s.IsDragged ? UiColors.Shade(RColor.White, 0.85f) : RColor.White);
        Raylib.DrawRing(handle, radius * 0.8f, radius, 0f, 360f, 32, fill);
    }

    private static void DrawScrollIndicator(ScrollView v, Rect r)
    {
        var overflow = v.Overflow;
        // Content that fits has nothing to scroll, so no thumb is drawn.
        if (overflow <= 0f) return;
        var along = v.Vertical ? r.Height : r.Width;
        // Turns pixels into canvas units, so it can be added to the overflow.
        var visible = along / Canvas.Scale;
        // The thumb takes the visible share of the content. With 400 pixels, a scale of 2 and an
        // overflow of 300, 200 of 500 units are visible and the thumb is 160 long.
        var length = MathF.Max(along * visible / (visible + overflow), 12f);
        // Travel is measured after the 12 pixel minimum is applied, so the thumb ends flush at
        // position 1.
        var start = (along - length) * v.Position;
        var thickness = MathF.Max(3f, 6f * Canvas.Scale);
        var thumb = v.Vertical
            ? new Rectangle(r.Right - thickness - 2f, r.Y + start, thickness, length)
            : new Rectangle(r.X + start, r.Bottom - thickness - 2f, length, thickness);
        Raylib.DrawRectangleRounded(thumb, 1f, 6, new RColor(255, 255, 255, v.IsDragged ? 170 : 110));
    }

    private static void DrawJoystick(TouchJoystick j, Rect r)
    {
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // An enabled picture stands in for the base, while the knob is drawn either way.
        if (j.GetComponent<Picture>() is not { Enabled: true })
        {
            Raylib.DrawCircleV(r.Center, radius, new RColor(255, 255, 255, 45));
            Raylib.DrawRing(r.Center, radius * 0.95f, radius, 0f, 360f, 48, new RColor(255, 255, 255, 130));
        }
        var knob = radius * 0.42f;
        // Keys give (1, 1) on a diagonal; the knob still stays on the base.
        var offset = new Vector2(j.Value.X, -j.Value.Y);
        // Shortens (1, 1) to about (0.71, 0.71). Smaller offsets keep their length, and a centred
        // stick is never normalised, which would divide by zero.
        if (offset.LengthSquared() > 1f) offset = Vector2.Normalize(offset);
        // Subtracting the knob's radius makes its edge touch the base's edge at full deflection:
        // radius 100 gives a knob of 42 and a travel of 58.
        var at = r.Center + offset * (radius - knob);
        Raylib.DrawCircleV(at, knob, new RColor(255, 255, 255, j.IsDragged ? 230 : 170));
    }
}
