using System.Numerics;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Input;

/// <summary>
/// The on-screen movement stick. A drag that starts inside its rect moves the knob: the offset from the centre
/// over half the rect's size, held inside the unit circle, with a dead zone around the centre. When no drag is
/// going on, WASD and the arrows drive it (so the desktop keyboard works the stick the player sees). Its value
/// feeds the named axes while enabled.
/// </summary>
public sealed class TouchJoystick : UiElement
{
    private string _horizontalAxis = "Horizontal";
    private string _verticalAxis = "Vertical";
    private float _deadZone = 0.1f;
    private Vector2 _dragValue;
    private Action? _removeHorizontal;
    private Action? _removeVertical;

    /// <summary>The axis fed with the stick's x (right = +1).</summary>
    public string HorizontalAxis
    {
        get => _horizontalAxis;
        set
        {
            _horizontalAxis = value ?? "";
            if (_removeHorizontal != null) Bind();
        }
    }

    /// <summary>The axis fed with the stick's y (up = +1).</summary>
    public string VerticalAxis
    {
        get => _verticalAxis;
        set
        {
            _verticalAxis = value ?? "";
            if (_removeVertical != null) Bind();
        }
    }

    /// <summary>Drags closer to the centre than this share of the radius read as zero (0..0.95).</summary>
    public float DeadZone
    {
        get => _deadZone;
        set => _deadZone = float.IsNaN(value) ? _deadZone : Math.Clamp(value, 0f, 0.95f);
    }

    /// <summary>When false the stick reads zero and its axes get nothing from it.</summary>
    public bool BindingsEnabled { get; set; } = true;

    /// <summary>The stick's position, each axis in -1..1 (y up).</summary>
    public Vector2 Value { get; private set; }

    /// <summary>True while the pointer drags the knob.</summary>
    public bool IsDragged { get; private set; }

    internal override bool IsPointerTarget => true;

    internal override bool TakesPointer => true;

    internal override void PointerDown(Vector2 position)
    {
        IsDragged = true;
        Follow(position);
    }

    internal override void PointerDrag(Vector2 position, Vector2 delta) => Follow(position);

    internal override void PointerUp(Vector2 position, bool over) => PointerLost();

    internal override void PointerLost()
    {
        IsDragged = false;
        _dragValue = Vector2.Zero;
    }

    internal override void AfterPointer()
    {
        if (!BindingsEnabled) Value = Vector2.Zero;
        else if (IsDragged) Value = _dragValue;
        else Value = new Vector2(Keys(Key.D, Key.Right) - Keys(Key.A, Key.Left), Keys(Key.W, Key.Up) - Keys(Key.S, Key.Down));
    }

    internal override void Shown() => Bind();

    internal override void Hidden()
    {
        Unbind();
        PointerLost();
        Value = Vector2.Zero;
    }

    internal override void AfterCopy()
    {
        base.AfterCopy();
        // The copied removers belong to the original's sources.
        _removeHorizontal = null;
        _removeVertical = null;
        PointerLost();
        Value = Vector2.Zero;
    }

    private void Bind()
    {
        Unbind();
        _removeHorizontal = Input.AddAxisSource(_horizontalAxis, () => BindingsEnabled ? Value.X : 0f);
        _removeVertical = Input.AddAxisSource(_verticalAxis, () => BindingsEnabled ? Value.Y : 0f);
    }

    private void Unbind()
    {
        _removeHorizontal?.Invoke();
        _removeVertical?.Invoke();
        _removeHorizontal = null;
        _removeVertical = null;
    }

    private void Follow(Vector2 position)
    {
        var r = ScreenRect;
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        if (half.X <= 0f || half.Y <= 0f) return;
        var v = (position - r.Center) / half;
        v.Y = -v.Y;
        var length = v.Length();
        if (length > 1f)
        {
            v /= length;
            length = 1f;
        }
        // Rescaled past the dead zone, so the value grows from 0 at its edge instead of jumping.
        _dragValue = length <= _deadZone ? Vector2.Zero : v / length * ((length - _deadZone) / (1f - _deadZone));
    }

    private static float Keys(Key a, Key b) => Input.GetKey(a) || Input.GetKey(b) ? 1f : 0f;
}
