namespace Lifeline.Game.Common;

/// <summary>An own axis of an object.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}
