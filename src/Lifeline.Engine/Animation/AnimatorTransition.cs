namespace Lifeline.Engine.Animation;

/// <summary>A move from one state (or from any state, when <see cref="From"/> is null) to another once all its conditions hold.</summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<AnimatorCondition> Conditions);
