namespace Lifeline.Engine.Animation;

/// <summary>A parameter of a state machine: its name, kind and start value (a bool or trigger starts set when it is not 0).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0f);
