namespace Lifeline.Desktop;

/// <summary>How a picture is drawn, read from its sprite name.</summary>
internal enum UiSpriteShape
{
    /// <summary>No sprite: a plain filled rect.</summary>
    Plain,

    /// <summary>A panel, button or unknown sprite: a rect with rounded corners.</summary>
    Rounded,

    /// <summary>A round sprite (circle, knob, dot): an ellipse filling the rect.</summary>
    Ellipse,

    /// <summary>A sprite with a drawn icon of its own.</summary>
    Icon,
}
