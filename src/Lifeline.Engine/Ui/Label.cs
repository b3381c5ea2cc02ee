using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>A text drawn inside its rect, wrapped at the rect's width. Callers format numbers (invariant culture).</summary>
public sealed class Label : UiElement
{
    private string _text = "";

    /// <summary>The text shown (null reads as empty).</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in reference units.</summary>
    public int FontSize { get; set; } = 24;

    /// <summary>Text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text sits inside the rect.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Draws the text heavier.</summary>
    public bool Bold { get; set; }
}
