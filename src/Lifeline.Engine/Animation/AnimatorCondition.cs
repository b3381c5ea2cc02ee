namespace Lifeline.Engine.Animation;

/// <summary>One test of a transition on a named parameter.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    /// <summary>The bool is true or the trigger is set.</summary>
    public static AnimatorCondition If(string parameter) => new(parameter, ConditionMode.If);

    /// <summary>The bool is false.</summary>
    public static AnimatorCondition IfNot(string parameter) => new(parameter, ConditionMode.IfNot);

    /// <summary>The number is above a threshold.</summary>
    public static AnimatorCondition Greater(string parameter, float threshold) => new(parameter, ConditionMode.Greater, threshold);

    /// <summary>The number is below a threshold.</summary>
    public static AnimatorCondition Less(string parameter, float threshold) => new(parameter, ConditionMode.Less, threshold);

    /// <summary>The whole number equals a value.</summary>
    public static AnimatorCondition EqualTo(string parameter, int value) => new(parameter, ConditionMode.Equals, value);

    /// <summary>The whole number differs from a value.</summary>
    public static AnimatorCondition NotEqualTo(string parameter, int value) => new(parameter, ConditionMode.NotEqual, value);
}
