using System.Numerics;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Input;

/// <summary>
/// An on-screen virtual button: <see cref="Input.GetButton"/> and its down/up forms read it by name. It is held
/// while a press that started on it stays inside its rect, or while its keyboard key is down.
/// </summary>
public sealed class TouchButton : UiElement
{
    private bool _pressed;
    private bool _inside;

    /// <summary>The virtual button it holds.</summary>
    public string ButtonName { get; set; } = "";

    /// <summary>A key that holds it too (None for no key).</summary>
    public Key KeyboardKey { get; set; } = Key.None;

    /// <summary>When false neither the pointer nor the key hold its virtual button.</summary>
    public bool BindingsEnabled { get; set; } = true;

    /// <summary>True while it holds its virtual button this frame.</summary>
    public bool IsHeld { get; private set; }

    internal override bool IsPointerTarget => true;

    internal override bool TakesPointer => true;

    internal override void PointerDown(Vector2 position) => _pressed = _inside = true;

    internal override void PointerDrag(Vector2 position, Vector2 delta) => _inside = Hit(position);

    internal override void PointerUp(Vector2 position, bool over) => _pressed = _inside = false;

    internal override void PointerLost() => _pressed = _inside = false;

    internal override void AfterPointer()
    {
        var key = KeyboardKey != Key.None && Input.GetKey(KeyboardKey);
        IsHeld = BindingsEnabled && ((_pressed && _inside) || key);
        if (IsHeld && ButtonName.Length > 0) UiEvents.ButtonsHeldThisFrame.Add(ButtonName);
    }

    internal override void Hidden()
    {
        PointerLost();
        IsHeld = false;
    }

    internal override void AfterCopy()
    {
        base.AfterCopy();
        PointerLost();
        IsHeld = false;
    }
}
