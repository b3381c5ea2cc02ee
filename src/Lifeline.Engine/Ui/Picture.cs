using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>A coloured area or a named sprite filling its rect, optionally only partly (bars, timers).</summary>
public sealed class Picture : UiElement
{
    private float _fillAmount = 1f;

    /// <summary>The colour (tint of the sprite, when there is one).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The name of the image to show, or null for a plain colour.</summary>
    public string? Sprite { get; set; }

    /// <summary>How much of the picture is shown, 0..1 (other values are clamped; NaN is ignored).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set
        {
            if (!float.IsNaN(value)) _fillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>How a fill below 1 is shown.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>When true the pointer stops at this picture: what lies below it takes no press (off by default).</summary>
    public bool BlocksPointer { get; set; }

    internal override bool IsPointerTarget => BlocksPointer;
}
