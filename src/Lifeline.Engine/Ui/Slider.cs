using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>A horizontal slider: a value in 0..1 that a press or drag sets from the pointer's place along it.</summary>
public sealed class Slider : UiElement
{
    private float _value;

    /// <summary>
    /// The value, clamped to 0..1 (NaN is ignored). A change while the slider is shown runs the bindings and the event;
    /// one made while it is hidden or being built only stores the value, so scene data never calls the game early.
    /// </summary>
    public float Value
    {
        get => _value;
        set
        {
            if (float.IsNaN(value)) return;
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            if (!IsActiveAndEnabled) return;
            foreach (var binding in OnValueChanged.ToArray())
                binding?.Invoke();
            if (ValueChanged == null) return;
            foreach (var handler in ValueChanged.GetInvocationList())
            {
                try { ((Action<float>)handler)(v); }
                catch (Exception ex) { Guard.Report(this, nameof(ValueChanged), ex); }
            }
        }
    }

    /// <summary>Calls made whenever the value changes, in order.</summary>
    public List<MethodBinding> OnValueChanged { get; } = new();

    /// <summary>Raised with the new value whenever it changes, after the bindings.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The colour of the filled part and the handle.</summary>
    public Color Color { get; set; } = new(0.2f, 0.6f, 1f);

    /// <summary>True while the pointer drags it.</summary>
    public bool IsDragged { get; private set; }

    internal override bool IsPointerTarget => true;

    internal override bool TakesPointer => true;

    internal override void PointerDown(Vector2 position)
    {
        IsDragged = true;
        Follow(position);
    }

    internal override void PointerDrag(Vector2 position, Vector2 delta) => Follow(position);

    internal override void PointerUp(Vector2 position, bool over) => IsDragged = false;

    internal override void PointerLost() => IsDragged = false;

    internal override void AfterCopy()
    {
        base.AfterCopy();
        ValueChanged = null;
        IsDragged = false;
    }

    private void Follow(Vector2 position)
    {
        var r = ScreenRect;
        if (r.Width > 0f) Value = (position.X - r.X) / r.Width;
    }
}
