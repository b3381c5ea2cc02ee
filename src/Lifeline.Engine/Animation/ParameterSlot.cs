namespace Lifeline.Engine.Animation;

/// <summary>The live value of one animator parameter.</summary>
internal sealed class ParameterSlot
{
    public ParameterSlot(AnimatorParameter parameter)
    {
        Type = parameter.Type;
        Number = parameter.Type == AnimatorParameterType.Int ? MathF.Round(parameter.Default) : parameter.Default;
    }

    private ParameterSlot(AnimatorParameterType type, float number)
    {
        Type = type;
        Number = number;
    }

    public AnimatorParameterType Type { get; }

    /// <summary>The value: the number itself, the whole number, or 0/1 for a bool or trigger.</summary>
    public float Number { get; set; }

    public bool IsSet => Number != 0f;

    public ParameterSlot Clone() => new(Type, Number);
}
