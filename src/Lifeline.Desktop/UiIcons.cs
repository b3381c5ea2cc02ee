/*
 * Maps sprite names to icons and paints those icons with Raylib's filled shapes. Recognise scans a
 * word table, and Draw then builds the chosen icon from coordinates in a unit square, which a
 * local function scales to pixels. The private helpers take pixel positions and sizes already
 * scaled that way. No state is kept between calls, but the order of shapes within an icon matters,
 * since later ones paint over earlier ones.
 */
using System.Numerics;
using Lifeline.Engine.Ui;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>Simple icons drawn from shapes, inside the largest square that fits the rect.</summary>
internal static class UiIcons
{
    // Checked in order: "start" must read as play before "star" can match, "back" as an arrow before anything else.
    private static readonly (string Word, UiIcon Icon)[] Words =
    [
        ("restart", UiIcon.Restart), ("retry", UiIcon.Restart), ("replay", UiIcon.Restart), ("reload", UiIcon.Restart),
        ("refresh", UiIcon.Restart), ("again", UiIcon.Restart),
        ("left", UiIcon.ArrowLeft), ("back", UiIcon.ArrowLeft), ("prev", UiIcon.ArrowLeft),
        ("right", UiIcon.ArrowRight), ("next", UiIcon.ArrowRight), ("forward", UiIcon.ArrowRight),
        ("up", UiIcon.ArrowUp), ("down", UiIcon.ArrowDown), ("arrow", UiIcon.ArrowRight),
        ("play", UiIcon.Play), ("start", UiIcon.Play), ("pause", UiIcon.Pause), ("star", UiIcon.Star),
        ("lock", UiIcon.Lock), ("close", UiIcon.Close), ("cross", UiIcon.Close), ("exit", UiIcon.Close), ("cancel", UiIcon.Close),
        ("check", UiIcon.Check), ("tick", UiIcon.Check), ("done", UiIcon.Check), ("home", UiIcon.Home),
        ("heart", UiIcon.Heart), ("health", UiIcon.Heart), ("coin", UiIcon.Coin), ("cash", UiIcon.Coin), ("money", UiIcon.Coin),
        ("gold", UiIcon.Coin), ("setting", UiIcon.Gear), ("gear", UiIcon.Gear), ("option", UiIcon.Gear),
        ("sound", UiIcon.Sound), ("music", UiIcon.Sound), ("audio", UiIcon.Sound), ("speaker", UiIcon.Sound), ("volume", UiIcon.Sound),
        ("menu", UiIcon.Menu), ("list", UiIcon.Menu),
    ];

    /// <summary>The icon a lower-case sprite name asks for, or None.</summary>
    public static UiIcon Recognise(string name)
    {
        // The first word contained anywhere in the name wins, so table order settles names that
        // hold several: "arrow_left" meets "left" before the general "arrow" and points left. The
        // match is ordinal, so a capital letter in the name would stop its word from matching.
        foreach (var (word, icon) in Words)
            if (name.Contains(word, StringComparison.Ordinal)) return icon;
        return UiIcon.None;
    }

    /// <summary>Draws an icon in one colour (details in a darker shade of it).</summary>
    public static void Draw(UiIcon icon, Rect r, Color c)
    {
        // The shorter side sets the scale for every measure below, so icons keep their proportions
        // in a stretched rect.
        var s = MathF.Min(r.Width, r.Height);
        if (s <= 0f) return;
        // Top-left corner of the centred square: a 100 by 40 rect at the origin gives s = 40 and o
        // = (30, 0).
        var o = new Vector2(r.Center.X - s * 0.5f, r.Center.Y - s * 0.5f);
        // Takes 0..1 coordinates with y growing downward; in that same rect P(0.5, 0.5) is (50,
        // 20).
        Vector2 P(float x, float y) => o + new Vector2(x, y) * s;
        var dark = UiColors.Shade(c, 0.55f);
        switch (icon)
        {
            // Angles turn clockwise on screen because y grows downward, so up is minus a quarter
            // turn.
            case UiIcon.ArrowLeft: Arrow(P, s, c, MathF.PI); break;
            case UiIcon.ArrowRight: Arrow(P, s, c, 0f); break;
            case UiIcon.ArrowUp: Arrow(P, s, c, -MathF.PI / 2f); break;
            case UiIcon.ArrowDown: Arrow(P, s, c, MathF.PI / 2f); break;
            case UiIcon.Play:
                Triangle(P(0.3f, 0.18f), P(0.3f, 0.82f), P(0.82f, 0.5f), c);
                break;
            case UiIcon.Pause:
                Box(P(0.25f, 0.2f), s * 0.17f, s * 0.6f, c);
                Box(P(0.58f, 0.2f), s * 0.17f, s * 0.6f, c);
                break;
            case UiIcon.Star:
                // The star reaches 0.48 above its centre but about 0.39 below it, so the centre
                // sits at 0.53 to even out the margins.
                Star(P(0.5f, 0.53f), s * 0.48f, s * 0.2f, c);
                break;
            case UiIcon.Lock:
                // The 180 to 360 degree half of the ring is the upper one, which forms the
                // shackle.
                Raylib.DrawRing(P(0.5f, 0.45f), s * 0.13f, s * 0.21f, 180f, 360f, 16, c);
                // The two legs continue the ring's ends, 0.29 to 0.37 and 0.63 to 0.71 across, and
                // run 0.02 into the body so no gap shows.
                Box(P(0.29f, 0.43f), s * 0.08f, s * 0.04f, c);
                Box(P(0.63f, 0.43f), s * 0.08f, s * 0.04f, c);
                Raylib.DrawRectangleRounded(Rec(P(0.2f, 0.45f), s * 0.6f, s * 0.45f), 0.25f, 6, c);
                // The keyhole has to follow the body, which would otherwise cover it.
                Raylib.DrawCircleV(P(0.5f, 0.62f), s * 0.06f, dark);
                Box(P(0.475f, 0.62f), s * 0.05f, s * 0.14f, dark);
                break;
            case UiIcon.Close:
                Thick(P(0.22f, 0.22f), P(0.78f, 0.78f), s * 0.14f, c);
                Thick(P(0.78f, 0.22f), P(0.22f, 0.78f), s * 0.14f, c);
                break;
            case UiIcon.Check:
                Thick(P(0.18f, 0.52f), P(0.42f, 0.76f), s * 0.14f, c);
                Thick(P(0.42f, 0.76f), P(0.84f, 0.26f), s * 0.14f, c);
                break;
            case UiIcon.Home:
                // The roof's base at 0.52 overlaps the walls starting at 0.5, which hides the
                // seam.
                Triangle(P(0.08f, 0.52f), P(0.92f, 0.52f), P(0.5f, 0.12f), c);
                Box(P(0.2f, 0.5f), s * 0.6f, s * 0.4f, c);
                Box(P(0.42f, 0.64f), s * 0.16f, s * 0.26f, dark);
                break;
            case UiIcon.Restart:
                // The arc leaves a 90 degree gap, from 310 round to 40 degrees, for the arrow
                // head.
                Raylib.DrawRing(P(0.5f, 0.5f), s * 0.25f, s * 0.37f, 40f, 310f, 24, c);
                var end = 310f * MathF.PI / 180f;
                var radial = new Vector2(MathF.Cos(end), MathF.Sin(end));
                // The radial direction turned a quarter clockwise, which is the way the arc runs
                // at its end.
                var tangent = new Vector2(-radial.Y, radial.X);
                // 0.31 is the middle of the ring's band, between 0.25 and 0.37. The head's base
                // spans 0.17 to either side of it, wider than the band, and its tip points into
                // the gap.
                var at = P(0.5f, 0.5f) + radial * s * 0.31f;
                Triangle(at + radial * s * 0.17f, at - radial * s * 0.17f, at + tangent * s * 0.2f, c);
                break;
            case UiIcon.Heart:
                Raylib.DrawCircleV(P(0.32f, 0.38f), s * 0.2f, c);
                Raylib.DrawCircleV(P(0.68f, 0.38f), s * 0.2f, c);
                // The triangle's upper corners lie almost on the circles' outer edges at that
                // height (about 0.133 from the left), so the outline runs on without a step.
                Triangle(P(0.13f, 0.45f), P(0.87f, 0.45f), P(0.5f, 0.88f), c);
                break;
            case UiIcon.Coin:
                Raylib.DrawCircleV(P(0.5f, 0.5f), s * 0.44f, c);
                Raylib.DrawRing(P(0.5f, 0.5f), s * 0.3f, s * 0.36f, 0f, 360f, 32, dark);
                Box(P(0.45f, 0.3f), s * 0.1f, s * 0.4f, dark);
                break;
            case UiIcon.Gear:
                // Four bars through the centre make eight teeth around the wheel.
                for (var i = 0; i < 4; i++)
                    Raylib.DrawRectanglePro(Rec(P(0.5f, 0.5f), s * 0.16f, s * 0.88f), new Vector2(s * 0.08f, s * 0.44f), i * 45f, c);
                // The disc hides where the bars cross; they reach 0.44 from the centre, so 0.14 of
                // each end shows as a tooth.
                Raylib.DrawCircleV(P(0.5f, 0.5f), s * 0.3f, c);
                Raylib.DrawCircleV(P(0.5f, 0.5f), s * 0.12f, dark);
                break;
            case UiIcon.Sound:
                Box(P(0.12f, 0.38f), s * 0.18f, s * 0.24f, c);
                // Two triangles make up the four-cornered cone, and the box before them reaches
                // 0.02 into it.
                Triangle(P(0.28f, 0.38f), P(0.52f, 0.16f), P(0.52f, 0.84f), c);
                Triangle(P(0.28f, 0.38f), P(0.52f, 0.84f), P(0.28f, 0.62f), c);
                Raylib.DrawRing(P(0.52f, 0.5f), s * 0.14f, s * 0.2f, -45f, 45f, 12, c);
                Raylib.DrawRing(P(0.52f, 0.5f), s * 0.28f, s * 0.34f, -45f, 45f, 16, c);
                break;
            case UiIcon.Menu:
                // Bars start at 0.2, 0.45 and 0.7, each 0.12 high.
                for (var i = 0; i < 3; i++)
                    Raylib.DrawRectangleRounded(Rec(P(0.15f, 0.2f + i * 0.25f), s * 0.7f, s * 0.12f), 1f, 6, c);
                break;
        }
    }

    /// <summary>
    /// Builds the arrow pointing right in unit coordinates and turns each point about the centre,
    /// so one shape serves all four directions.
    /// </summary>
    private static void Arrow(Func<float, float, Vector2> p, float s, Color c, float angle)
    {
        var centre = p(0.5f, 0.5f);
        Vector2 Turn(float x, float y)
        {
            var v = new Vector2(x - 0.5f, y - 0.5f) * s;
            return centre + new Vector2(v.X * MathF.Cos(angle) - v.Y * MathF.Sin(angle), v.X * MathF.Sin(angle) + v.Y * MathF.Cos(angle));
        }
        // The shaft ends at 0.6, inside the head that starts at 0.5, so its round cap is hidden.
        Thick(Turn(0.14f, 0.5f), Turn(0.6f, 0.5f), s * 0.18f, c);
        Triangle(Turn(0.5f, 0.18f), Turn(0.5f, 0.82f), Turn(0.9f, 0.5f), c);
    }

    /// <summary>
    /// Ten rim points, 36 degrees apart from the top, alternate between the outer and inner radius.
    /// </summary>
    private static void Star(Vector2 centre, float outer, float inner, Color c)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        // A fan from the centre fills the star piece by piece; the modulo joins the last point
        // back to the first.
        for (var i = 0; i < 10; i++) Triangle(centre, points[i], points[(i + 1) % 10], c);
    }

    private static void Box(Vector2 at, float w, float h, Color c) => Raylib.DrawRectangleRec(Rec(at, w, h), c);

    private static Rectangle Rec(Vector2 at, float w, float h) => new(at.X, at.Y, w, h);

    /// <summary>
    /// The circles round off the line's flat ends and fill the corner where two strokes meet, as in
    /// the check mark.
    /// </summary>
    private static void Thick(Vector2 a, Vector2 b, float width, Color c)
    {
        Raylib.DrawLineEx(a, b, width, c);
        Raylib.DrawCircleV(a, width * 0.5f, c);
        Raylib.DrawCircleV(b, width * 0.5f, c);
    }

    /// <summary>A filled triangle whatever the order of its corners (Raylib only fills one winding).</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y downward a negative cross product means counter-clockwise on screen, the order
        // Raylib fills. For (0,0), (0,1), (1,0) it is -1 and the corners go through as given;
        // otherwise swapping two of them reverses the winding.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0f) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }
}
