using Lifeline.Engine.Core;

namespace Lifeline.Engine.Audio;

/// <summary>The ear of the game: a global pause and a master volume over every audio source.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    static AudioListener() => ProcessState.Register(() =>
    {
        Paused = false;
        _volume = 1f;
    });

    /// <summary>While true, no source advances and the desktop holds every sound where it is.</summary>
    public static bool Paused { get; set; }

    /// <summary>Master volume, 0..1.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
