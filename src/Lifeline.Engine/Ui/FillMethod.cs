namespace Lifeline.Engine.Ui;

/// <summary>How a picture shows a fill amount below 1.</summary>
public enum FillMethod
{
    /// <summary>Filled from the left edge.</summary>
    Horizontal,

    /// <summary>Filled from the bottom edge.</summary>
    Vertical,

    /// <summary>A pie growing clockwise from twelve o'clock.</summary>
    Radial,
}
