namespace Lifeline.Engine.Animation;

/// <summary>The kinds of named parameter a state machine holds.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number.</summary>
    Float,

    /// <summary>A whole number.</summary>
    Int,

    /// <summary>A switch.</summary>
    Bool,

    /// <summary>A switch that stays set until a transition uses it up or it is reset.</summary>
    Trigger,
}
