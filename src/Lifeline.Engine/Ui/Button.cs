using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// A pressable element. Pointer down on it presses it; pointer up ends the press, and when the pointer is still
/// over it (and it is interactable) that is a click. Each stage runs its bindings in order, then its C# event.
/// A button that is not interactable still stops the pointer (what lies below takes nothing) but takes no press.
/// </summary>
public sealed class Button : UiElement
{
    /// <summary>When false the button takes no press or click and is drawn dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Calls made on a click, in order.</summary>
    public List<MethodBinding> OnClick { get; } = new();

    /// <summary>Calls made when a press starts, in order.</summary>
    public List<MethodBinding> OnPress { get; } = new();

    /// <summary>Calls made when a press ends (with or without a click), in order.</summary>
    public List<MethodBinding> OnRelease { get; } = new();

    /// <summary>Raised on a click, after the bindings.</summary>
    public event Action? Clicked;

    /// <summary>Raised when a press starts, after the bindings.</summary>
    public event Action? Pressed;

    /// <summary>Raised when a press ends, after the bindings.</summary>
    public event Action? Released;

    /// <summary>True while a press on it lasts.</summary>
    public bool IsHeld { get; private set; }

    internal override bool IsPointerTarget => true;

    internal override bool TakesPointer => Interactable;

    internal override void PointerDown(Vector2 position)
    {
        IsHeld = true;
        Fire(OnPress, Pressed, nameof(Pressed));
    }

    internal override void PointerUp(Vector2 position, bool over)
    {
        EndPress();
        if (over && Interactable && IsActiveAndEnabled) Fire(OnClick, Clicked, nameof(Clicked));
    }

    internal override void PointerCancel() => EndPress();

    internal override void PointerLost() => IsHeld = false;

    internal override void AfterCopy()
    {
        base.AfterCopy();
        // Code subscriptions belong to the instance they were made on; the copy's own components subscribe anew.
        Clicked = null;
        Pressed = null;
        Released = null;
        IsHeld = false;
    }

    private void EndPress()
    {
        if (!IsHeld) return;
        IsHeld = false;
        Fire(OnRelease, Released, nameof(Released));
    }

    private void Fire(List<MethodBinding> bindings, Action? handlers, string stage)
    {
        // A snapshot, so a binding that edits the list (or hides this button) does not disturb the ones after it.
        foreach (var binding in bindings.ToArray())
            binding?.Invoke();
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try { ((Action)handler)(); }
            catch (Exception ex) { Guard.Report(this, stage, ex); }
        }
    }
}
