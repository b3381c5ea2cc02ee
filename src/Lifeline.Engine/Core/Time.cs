namespace Lifeline.Engine.Core;

/// <summary>The engine clock. Everything reads time from here, never from the wall clock, so tests drive it.</summary>
public static class Time
{
    /// <summary>Length of one physics step in scaled seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Longest real frame time the host accepts; longer frames are clamped to it.</summary>
    public const float MaxFrameTime = 0.1f;

    private static float _timeScale = 1f;

    static Time() => ProcessState.Register(Reset);

    /// <summary>Scaled seconds of this frame (the physics step length inside physics hooks).</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Real seconds of this frame, after clamping.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float GameTime => (float)GameTimeExact;

    /// <summary>Scaled seconds since the host started, in double precision (used by the step scheduler).</summary>
    public static double GameTimeExact { get; internal set; }

    /// <summary>Real seconds since the host started.</summary>
    public static float RealTime => (float)RealTimeExact;

    /// <summary>Real seconds since the host started, in double precision.</summary>
    public static double RealTimeExact { get; internal set; }

    /// <summary>Frames run since the host started.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>True while physics hooks and the physics world run.</summary>
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>The global time scale; 0 freezes scaled time, negative values are read as 0.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        GameTimeExact = 0;
        RealTimeExact = 0;
        FrameCount = 0;
        InPhysicsStep = false;
    }
}
