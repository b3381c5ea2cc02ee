using System.Numerics;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Input;

/// <summary>
/// An on-screen look pad: a drag that starts inside it feeds its movement to "Mouse X" and "Mouse Y" (pixels times
/// <see cref="Input.MouseSensitivity"/>, up = positive), so the camera turns the same way a mouse drag turns it.
/// </summary>
public sealed class SteeringStick : UiElement
{
    private Vector2 _frameDelta;
    private Vector2 _delta;
    private Action? _removeX;
    private Action? _removeY;

    /// <summary>True while the pointer drags on it.</summary>
    public bool IsDragged { get; private set; }

    /// <summary>The pointer movement it passed on this frame, in window pixels (y down).</summary>
    public Vector2 Delta => _delta;

    internal override bool IsPointerTarget => true;

    internal override bool TakesPointer => true;

    internal override void PointerDown(Vector2 position) => IsDragged = true;

    internal override void PointerDrag(Vector2 position, Vector2 delta) => _frameDelta += delta;

    internal override void PointerUp(Vector2 position, bool over) => PointerLost();

    internal override void PointerLost()
    {
        IsDragged = false;
        _frameDelta = Vector2.Zero;
        _delta = Vector2.Zero;
    }

    internal override void AfterPointer()
    {
        _delta = _frameDelta;
        _frameDelta = Vector2.Zero;
    }

    internal override void Shown()
    {
        _removeX = Input.AddAxisSource("Mouse X", () => _delta.X * Input.MouseSensitivity);
        _removeY = Input.AddAxisSource("Mouse Y", () => -_delta.Y * Input.MouseSensitivity);
    }

    internal override void Hidden()
    {
        _removeX?.Invoke();
        _removeY?.Invoke();
        _removeX = _removeY = null;
        PointerLost();
    }

    internal override void AfterCopy()
    {
        base.AfterCopy();
        _removeX = _removeY = null;
        PointerLost();
    }
}
