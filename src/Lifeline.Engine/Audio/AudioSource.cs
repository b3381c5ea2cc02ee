using Lifeline.Engine.Core;

namespace Lifeline.Engine.Audio;

/// <summary>
/// A sound player by clip name. Logical: the engine keeps its state and playback position (in real time, as
/// sound is not slowed by the time scale), the desktop makes the sound. A non-looping clip stops after its
/// length; disabling the source or hiding its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private static readonly List<AudioSource> Live = new();
    private float _volume = 1f;
    private float _pitch = 1f;

    static AudioSource() => ProcessState.Register(Live.Clear);

    /// <summary>The clip's name (see <see cref="AudioClips"/>), or null for none.</summary>
    public string? Clip { get; set; }

    /// <summary>Volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback rate: 1 is normal, 2 an octave up and twice as fast (0..3).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing each time the source becomes enabled on a shown object.</summary>
    public bool PlayWhenShown { get; set; } = true;

    /// <summary>True while it plays (also during a global pause, which only holds the position).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while paused by <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds of the clip played so far.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Counts the calls of <see cref="Play"/>, so the desktop restarts its sound when a playing source is played again.</summary>
    internal int Generation { get; private set; }

    /// <summary>The sources that are enabled on active objects, for the desktop's playback.</summary>
    internal static IReadOnlyList<AudioSource> EnabledSources => Live;

    /// <summary>Plays the clip from its start; does nothing without a clip.</summary>
    public void Play()
    {
        if (string.IsNullOrEmpty(Clip)) return;
        IsPlaying = true;
        IsPaused = false;
        PlaybackTime = 0f;
        Generation++;
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0f;
    }

    /// <summary>Holds the sound where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Resumes a paused sound where it was held.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
    }

    protected override void OnEnabled()
    {
        if (!Live.Contains(this)) Live.Add(this);
        if (PlayWhenShown) Play();
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        Stop();
    }

    protected override void Update()
    {
        if (!IsPlaying || AudioListener.Paused) return;
        PlaybackTime += Time.UnscaledDeltaTime * _pitch;
        var length = AudioClips.LengthOf(Clip);
        if (PlaybackTime < length) return;
        if (Loop) PlaybackTime %= length;
        else Stop();
    }

    internal override void AfterCopy()
    {
        // A copy starts silent; it plays when shown like any other source.
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0f;
        Generation = 0;
    }
}
