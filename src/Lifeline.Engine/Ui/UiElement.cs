using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// Something a canvas draws or the pointer reaches (labels, pictures, buttons, sliders, scroll views and the
/// touch controls). Elements register themselves while enabled and active, so the interface never walks the scene.
/// </summary>
public abstract class UiElement : Component
{
    internal bool Registered;
    internal SceneObject? OrderedParent;
    internal Canvas? OwnerCanvas;
    internal ScrollView[] Clippers = [];

    private protected UiElement()
    {
    }

    /// <summary>The element's rect in window pixels (its object's rect, or its parent's when it has none).</summary>
    public Rect ScreenRect => UiLayout.ScreenRectOf(Object);

    /// <summary>The element's rect in canvas reference units.</summary>
    public Rect CanvasRect => UiLayout.CanvasRectOf(Object);

    /// <summary>Window pixels per reference unit here: the canvas scale times the local scales down to this object (text sizes follow it).</summary>
    public Vector2 PixelScale => UiLayout.FrameOf(Object).Scale * Canvas.Scale;

    /// <summary>True when it is drawn: enabled, active and under an enabled canvas.</summary>
    public bool IsVisible => IsActiveAndEnabled && GetComponentInParent<Canvas>() is { IsActiveAndEnabled: true };

    /// <summary>Takes part in hit testing: the pointer stops here and does not reach what lies below.</summary>
    internal virtual bool IsPointerTarget => false;

    /// <summary>Can take a press now (a disabled button still stops the pointer but takes none).</summary>
    internal virtual bool TakesPointer => false;

    /// <summary>The pointer went down over this element.</summary>
    internal virtual void PointerDown(Vector2 position) { }

    /// <summary>The pointer that pressed this element moved while held.</summary>
    internal virtual void PointerDrag(Vector2 position, Vector2 delta) { }

    /// <summary>The pointer that pressed this element went up; over is true when it is still on this element.</summary>
    internal virtual void PointerUp(Vector2 position, bool over) { }

    /// <summary>A scroll view took over the press (the press ends without a click).</summary>
    internal virtual void PointerCancel() => PointerLost();

    /// <summary>The element went away during a press: the press is dropped without events.</summary>
    internal virtual void PointerLost() { }

    /// <summary>Runs every frame after the pointer was handed out (touch controls update their state here).</summary>
    internal virtual void AfterPointer() { }

    /// <summary>Becomes enabled and active (after it registered).</summary>
    internal virtual void Shown() { }

    /// <summary>Stops being enabled and active (after it unregistered).</summary>
    internal virtual void Hidden() { }

    /// <summary>The window area it can be seen and reached in (the overlap of its scroll views' viewports), or null for anywhere.</summary>
    public Rect? ClipRect
    {
        get
        {
            Rect? clip = null;
            foreach (var sv in Clippers)
            {
                if (!sv.IsActiveAndEnabled) continue;
                var r = sv.ScreenRect;
                clip = clip is { } c ? c.Intersect(r) : r;
            }
            return clip;
        }
    }

    /// <summary>True when the point is on this element and not clipped away.</summary>
    internal bool Hit(Vector2 point) => ScreenRect.Contains(point) && (ClipRect is not { } c || c.Contains(point));

    protected sealed override void OnEnabled()
    {
        UiEvents.Register(this);
        Shown();
    }

    protected sealed override void OnDisabled()
    {
        UiEvents.Unregister(this);
        Hidden();
    }

    internal override void AfterCopy()
    {
        Registered = false;
        OrderedParent = null;
        OwnerCanvas = null;
        Clippers = [];
    }
}
