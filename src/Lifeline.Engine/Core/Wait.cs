namespace Lifeline.Engine.Core;

/// <summary>What a routine can yield besides null (next frame), a nested routine, a routine handle or an <see cref="IWaitable"/>.</summary>
public static class Wait
{
    /// <summary>Resumes after that many seconds of scaled game time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    /// <summary>Resumes after that many seconds of real time, whatever the time scale.</summary>
    public static WaitRealtime Realtime(float seconds) => new(seconds);

    /// <summary>Resumes on the first frame the condition holds.</summary>
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    /// <summary>Resumes on the first frame the condition no longer holds.</summary>
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

/// <summary>A wait in scaled seconds.</summary>
public sealed record WaitSeconds(float Seconds);

/// <summary>A wait in real seconds.</summary>
public sealed record WaitRealtime(float Seconds);

/// <summary>A wait for a condition.</summary>
public sealed record WaitUntil(Func<bool> Condition);
