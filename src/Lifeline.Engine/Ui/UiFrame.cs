using System.Numerics;

namespace Lifeline.Engine.Ui;

/// <summary>
/// Where an object's own layout space lies on the canvas: a point q of its space (reference units, origin at its
/// top left, y down) is at Origin + q * Scale on the canvas; Size is its unscaled size, which its children lay out in.
/// </summary>
internal readonly record struct UiFrame(Vector2 Origin, Vector2 Scale, Vector2 Size)
{
    /// <summary>The frame of a whole canvas.</summary>
    public static UiFrame Canvas => new(Vector2.Zero, Vector2.One, Ui.Canvas.Size);

    /// <summary>The frame's rectangle in canvas units.</summary>
    public Rect ToRect()
    {
        var a = Origin;
        var b = Origin + Size * Scale;
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
