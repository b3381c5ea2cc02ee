using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// The layout of an interface object inside its parent's rect (or the canvas), in reference units.
/// Anchors, pivot and position are y up: anchor (0, 0) is the parent's bottom-left corner, (1, 1) its top right.
/// The size is added to the span between the anchors, so with stretched anchors it grows or insets the rect.
/// The object's local scale (x, y) scales the rect and its children about the pivot; rotation is not applied.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The scroll view whose content this rect is, while that view is enabled.</summary>
    internal ScrollView? Scroller;

    /// <summary>Lower-left anchor as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rect.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect (fraction of its size, y up) that the position places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference units, y up.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size in reference units, added to the span between the anchors.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>The rect in canvas reference units (origin top left, y down).</summary>
    public Rect CanvasRect => UiLayout.CanvasRectOf(Object);

    /// <summary>The rect in window pixels (origin top left, y down).</summary>
    public Rect ScreenRect => UiLayout.ScreenRectOf(Object);

    /// <summary>Gives an object a rect at one anchor point (min = max), adding the rect when it has none.</summary>
    public static UiRect Place(SceneObject element, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var r = element.GetComponent<UiRect>() ?? element.AddComponent<UiRect>();
        r.AnchorMin = anchor;
        r.AnchorMax = anchor;
        r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = position;
        r.Size = size;
        return r;
    }

    /// <summary>Gives an object a rect stretched between two anchors; the size delta grows (or, negative, insets) it.</summary>
    public static UiRect Stretch(SceneObject element, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta = default, Vector2 position = default)
    {
        var r = element.GetComponent<UiRect>() ?? element.AddComponent<UiRect>();
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.AnchoredPosition = position;
        r.Size = sizeDelta;
        return r;
    }

    internal override void AfterCopy() => Scroller = null;
}
