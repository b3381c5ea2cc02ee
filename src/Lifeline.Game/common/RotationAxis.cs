namespace Lifeline.Game.Common;

/// <summary>Which own axis a <see cref="Rotation"/> turns about, and in which sense.</summary>
public enum RotationAxis
{
    All = 0,
    X = 1,
    X_Inverse = 2,
    Y = 3,
    Y_Inverse = 4,
    Z = 5,
    Z_Inverse = 6,
}
