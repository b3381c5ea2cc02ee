using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// Hands the frame's pointer input to the canvas elements and keeps them in draw order. The pointer goes to the
/// topmost pointer target under it; a press is held by the element it started on until the pointer goes up.
/// </summary>
internal static class UiEvents
{
    /// <summary>How far (reference units) a press on a button inside a scroll view moves before the view takes it over.</summary>
    private const float DragThreshold = 12f;

    private static readonly List<UiElement> Elements = new();
    private static readonly HashSet<string> HeldButtons = new(StringComparer.Ordinal);
    private static UiElement[] _ordered = [];
    private static bool _dirty;
    private static UiElement? _capture;
    private static Vector2 _pressStart;
    private static Vector2 _lastPointer;
    private static bool _hasLastPointer;

    static UiEvents() => ProcessState.Register(Reset);

    /// <summary>The enabled elements under a canvas, in draw order (bottom first).</summary>
    internal static IReadOnlyList<UiElement> Ordered
    {
        get
        {
            EnsureOrder();
            return _ordered;
        }
    }

    /// <summary>The element holding the current press, if any.</summary>
    internal static UiElement? Capture => _capture;

    /// <summary>Virtual button names held this frame (filled by the touch buttons).</summary>
    internal static HashSet<string> ButtonsHeldThisFrame => HeldButtons;

    internal static void Register(UiElement e)
    {
        if (e.Registered) return;
        e.Registered = true;
        Elements.Add(e);
        _dirty = true;
    }

    internal static void Unregister(UiElement e)
    {
        if (!e.Registered) return;
        // Removal waits for the next sort, so a handler that hides elements never changes a list being walked.
        e.Registered = false;
        _dirty = true;
    }

    /// <summary>The draw order must be worked out again (an element or canvas changed).</summary>
    internal static void MarkDirty() => _dirty = true;

    /// <summary>Runs once per frame right after the input snapshot.</summary>
    internal static void Dispatch()
    {
        EnsureOrder();
        var pointer = Engine.Input.Input.PointerPosition;
        var delta = _hasLastPointer ? pointer - _lastPointer : Vector2.Zero;
        _lastPointer = pointer;
        _hasLastPointer = true;

        if (_capture != null && !IsLive(_capture))
        {
            var lost = _capture;
            _capture = null;
            lost.PointerLost();
        }

        if (Engine.Input.Input.PointerPressed)
        {
            _capture?.PointerLost();
            _capture = ReceiverAt(pointer);
            _pressStart = pointer;
            _capture?.PointerDown(pointer);
        }
        else if (Engine.Input.Input.PointerHeld && _capture != null)
        {
            HandOverToScrollView(pointer);
            if (_capture != null && delta != Vector2.Zero) _capture.PointerDrag(pointer, delta);
        }

        if (Engine.Input.Input.PointerReleased && _capture != null)
        {
            var released = _capture;
            _capture = null;
            released.PointerUp(pointer, ReceiverAt(pointer) == released);
        }

        if (Engine.Input.Input.Scroll != 0f && TargetAt(pointer) is { } target &&
            FindUp<ScrollView>(target.Object) is { } view)
            view.Wheel(Engine.Input.Input.Scroll);

        HeldButtons.Clear();
        var ordered = _ordered;
        for (var i = 0; i < ordered.Length; i++)
            if (IsLive(ordered[i])) ordered[i].AfterPointer();
        Engine.Input.Input.SetButtons(HeldButtons);
        Engine.Input.Input.PointerCaptured = _capture != null;
    }

    /// <summary>The topmost visible pointer target under a point, or null.</summary>
    internal static UiElement? TargetAt(Vector2 point)
    {
        EnsureOrder();
        for (var i = _ordered.Length - 1; i >= 0; i--)
        {
            var e = _ordered[i];
            if (e.IsPointerTarget && IsLive(e) && e.Hit(point)) return e;
        }
        return null;
    }

    /// <summary>
    /// The element a press at that point goes to: the topmost target, or when it takes no press (a disabled
    /// button, a blocking picture) the nearest element on its object or above it that does (a scroll view, say).
    /// </summary>
    internal static UiElement? ReceiverAt(Vector2 point)
    {
        var target = TargetAt(point);
        if (target == null) return null;
        if (target.TakesPointer) return target;
        for (var o = target.Object; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is UiElement e && e != target && e.TakesPointer && IsLive(e))
                    return e;
        return null;
    }

    /// <summary>True for an element that is enabled, alive, active and under an enabled canvas.</summary>
    internal static bool IsLive(UiElement e) => e.Registered && e.IsActiveAndEnabled && e.OwnerCanvas is { IsActiveAndEnabled: true };

    private static void HandOverToScrollView(Vector2 pointer)
    {
        if (_capture is not Button pressed) return;
        if (Vector2.Distance(pointer, _pressStart) < DragThreshold * Canvas.Scale) return;
        if (pressed.Object.Parent is not { } parent || FindUp<ScrollView>(parent) is not { } view) return;
        _capture = view;
        pressed.PointerCancel();
        view.PointerDown(pointer);
    }

    private static T? FindUp<T>(SceneObject start) where T : UiElement
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T t && t.TakesPointer && IsLive(t))
                    return t;
        return null;
    }

    private static void EnsureOrder()
    {
        if (!_dirty)
        {
            // Reparenting an element keeps it enabled, so it is noticed here rather than through its hooks.
            foreach (var e in Elements)
                if (e.Registered && e.IsAlive && e.Object.Parent != e.OrderedParent)
                {
                    _dirty = true;
                    break;
                }
            if (!_dirty) return;
        }
        _dirty = false;
        Elements.RemoveAll(static e => !e.Registered || !e.IsAlive);
        var keyed = new List<(UiElement Element, int Sort, int[] CanvasPath, int[] Path, int Component)>(Elements.Count);
        foreach (var e in Elements)
        {
            e.OrderedParent = e.Object.Parent;
            e.OwnerCanvas = e.GetComponentInParent<Canvas>();
            e.Clippers = Clippers(e);
            if (e.OwnerCanvas == null) continue;
            keyed.Add((e, e.OwnerCanvas.SortOrder, PathOf(e.OwnerCanvas.Object), PathOf(e.Object), IndexIn(e.Object.Components, e)));
        }
        keyed.Sort(static (a, b) =>
        {
            var c = a.Sort.CompareTo(b.Sort);
            if (c == 0) c = Compare(a.CanvasPath, b.CanvasPath);
            // An object's own elements come before its children's (a prefix sorts first), then in component order.
            if (c == 0) c = Compare(a.Path, b.Path);
            if (c == 0) c = a.Component.CompareTo(b.Component);
            return c;
        });
        _ordered = keyed.Select(static k => k.Element).ToArray();
    }

    private static ScrollView[] Clippers(UiElement e)
    {
        List<ScrollView>? list = null;
        for (var o = e.Object.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollView>() is { } sv)
                (list ??= new List<ScrollView>()).Add(sv);
        return list?.ToArray() ?? [];
    }

    /// <summary>The hierarchy position of an object: scene, root index, then the child index at every level.</summary>
    private static int[] PathOf(SceneObject obj)
    {
        var path = new List<int>();
        var o = obj;
        for (; o.Parent != null; o = o.Parent) path.Add(IndexIn(o.Parent.Children, o));
        var sceneIndex = 0;
        foreach (var scene in World.LoadedScenes())
        {
            if (scene == o.Scene)
            {
                path.Add(IndexIn(scene.RootObjects, o));
                break;
            }
            sceneIndex++;
        }
        path.Add(sceneIndex);
        path.Reverse();
        return path.ToArray();
    }

    private static int IndexIn<T>(IReadOnlyList<T> list, T item) where T : class
    {
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    private static int Compare(int[] a, int[] b)
    {
        var n = Math.Min(a.Length, b.Length);
        for (var i = 0; i < n; i++)
        {
            var c = a[i].CompareTo(b[i]);
            if (c != 0) return c;
        }
        return a.Length.CompareTo(b.Length);
    }

    private static void Reset()
    {
        Elements.Clear();
        HeldButtons.Clear();
        _ordered = [];
        _dirty = false;
        _capture = null;
        _pressStart = default;
        _lastPointer = default;
        _hasLastPointer = false;
    }
}
