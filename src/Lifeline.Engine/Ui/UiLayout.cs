using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// Computes where objects lie on their canvas. Rects are computed on demand from the hierarchy (no cache to go
/// stale); interface trees are shallow, so the walk up to the canvas is cheap.
/// </summary>
internal static class UiLayout
{
    /// <summary>The frame of an object: a canvas fills the window, an object without a rect takes its parent's.</summary>
    public static UiFrame FrameOf(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() != null) return UiFrame.Canvas;
        var parent = obj.Parent == null ? UiFrame.Canvas : FrameOf(obj.Parent);
        var rect = obj.GetComponent<UiRect>();
        return rect == null ? parent : Place(rect, parent, applyScroll: true);
    }

    /// <summary>The object's rectangle in canvas reference units.</summary>
    public static Rect CanvasRectOf(SceneObject obj) => FrameOf(obj).ToRect();

    /// <summary>The object's rectangle in window pixels.</summary>
    public static Rect ScreenRectOf(SceneObject obj) => ToScreen(CanvasRectOf(obj));

    /// <summary>Converts canvas reference units to window pixels.</summary>
    public static Rect ToScreen(Rect r)
    {
        var s = Canvas.Scale;
        return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>Lays a rect out inside its parent's frame.</summary>
    public static UiFrame Place(UiRect rect, UiFrame parent, bool applyScroll)
    {
        // Anchors, pivot and position are given y up (0 = bottom), as layouts are usually authored; the result is
        // turned into the top-left, y-down space that pointers and drawing use.
        var ps = parent.Size;
        var aMin = ps * rect.AnchorMin;
        var aMax = ps * rect.AnchorMax;
        var size = aMax - aMin + rect.Size;
        var pivotUp = aMin + (aMax - aMin) * rect.Pivot + rect.AnchoredPosition;
        var minUp = pivotUp - size * rect.Pivot;
        var topLeft = new Vector2(minUp.X, ps.Y - (minUp.Y + size.Y));
        var pivot = new Vector2(pivotUp.X, ps.Y - pivotUp.Y);

        if (applyScroll && rect.Scroller is { } sv && sv.IsActiveAndEnabled)
        {
            // The content's parent is the viewport: the content slides by its share of the overflow.
            var offset = sv.Position * Overflow(sv.Vertical, size, ps);
            if (sv.Vertical)
            {
                topLeft.Y -= offset;
                pivot.Y -= offset;
            }
            else
            {
                topLeft.X -= offset;
                pivot.X -= offset;
            }
        }

        var scale = new Vector2(rect.Transform.LocalScale.X, rect.Transform.LocalScale.Y);
        var localOrigin = pivot + (topLeft - pivot) * scale;
        return new UiFrame(parent.Origin + localOrigin * parent.Scale, scale * parent.Scale, size);
    }

    /// <summary>How far a content of this size reaches past a viewport of that size along the scroll axis.</summary>
    public static float Overflow(bool vertical, Vector2 content, Vector2 viewport) =>
        MathF.Max(0f, vertical ? content.Y - viewport.Y : content.X - viewport.X);
}
