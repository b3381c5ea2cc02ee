using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// A viewport over a larger content rect, scrolled by dragging and by the wheel. The content's parent is the
/// viewport; elements below the view are clipped to its rect, for drawing and for the pointer alike.
/// A press on a button inside it that moves further than a small threshold becomes a scroll.
/// </summary>
public sealed class ScrollView : UiElement
{
    /// <summary>Reference units scrolled per wheel notch.</summary>
    private const float WheelStep = 60f;

    private UiRect? _content;
    private float _position;

    /// <summary>The rect that scrolls (a descendant of this view; its parent is the viewport).</summary>
    public UiRect? Content
    {
        get => _content;
        set
        {
            if (_content == value) return;
            if (_content?.Scroller == this) _content.Scroller = null;
            _content = value;
            if (_content != null && IsActiveAndEnabled) _content.Scroller = this;
        }
    }

    /// <summary>0 shows the start of the content (top, or left when horizontal), 1 its end; clamped, NaN ignored.</summary>
    public float Position
    {
        get => _position;
        set
        {
            if (!float.IsNaN(value)) _position = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Scrolls up and down when true, left and right when false.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>True while the pointer drags it.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>How far the content reaches past the viewport, in reference units (0 when it fits).</summary>
    public float Overflow
    {
        get
        {
            if (_content is not { IsAlive: true } c || c.Object.Parent is not { } viewport) return 0f;
            var parent = UiLayout.FrameOf(viewport);
            var placed = UiLayout.Place(c, parent, applyScroll: false);
            return UiLayout.Overflow(Vertical, placed.Size, parent.Size);
        }
    }

    internal override bool IsPointerTarget => true;

    internal override bool TakesPointer => true;

    internal override void PointerDown(Vector2 position) => IsDragged = true;

    internal override void PointerDrag(Vector2 position, Vector2 delta)
    {
        // The content follows the pointer: dragging up shows what lies further down.
        var pixels = OverflowPixels();
        if (pixels > 0f) Position -= (Vertical ? delta.Y : delta.X) / pixels;
    }

    internal override void PointerUp(Vector2 position, bool over) => IsDragged = false;

    internal override void PointerLost() => IsDragged = false;

    /// <summary>A wheel turn over the view: positive (away from the player) scrolls towards the start.</summary>
    internal void Wheel(float notches)
    {
        var overflow = Overflow;
        if (overflow > 0f) Position -= notches * WheelStep / overflow;
    }

    internal override void Shown()
    {
        if (_content != null) _content.Scroller = this;
    }

    internal override void Hidden()
    {
        if (_content?.Scroller == this) _content.Scroller = null;
    }

    internal override void AfterCopy()
    {
        base.AfterCopy();
        IsDragged = false;
    }

    private float OverflowPixels()
    {
        if (_content is not { IsAlive: true } c || c.Object.Parent is not { } viewport) return 0f;
        var parent = UiLayout.FrameOf(viewport);
        var placed = UiLayout.Place(c, parent, applyScroll: false);
        var scale = (Vertical ? parent.Scale.Y : parent.Scale.X) * Canvas.Scale;
        return UiLayout.Overflow(Vertical, placed.Size, parent.Size) * MathF.Abs(scale);
    }
}
