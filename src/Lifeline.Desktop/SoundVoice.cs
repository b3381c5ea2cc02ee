using Lifeline.Engine.Audio;

namespace Lifeline.Desktop;

/// <summary>The sound one playing source makes: its clip, where it is in it, and the source's play count it started for.</summary>
internal sealed class SoundVoice
{
    public SoundVoice(AudioSource source, SynthClip clip)
    {
        Source = source;
        Clip = clip;
        Generation = source.Generation;
        // A source that was already playing (a scene shown mid-sound) joins at its position.
        Position = source.PlaybackTime * Synth.SampleRate % Math.Max(1, clip.Samples.Length);
    }

    public AudioSource Source { get; }
    public SynthClip Clip { get; }
    public int Generation { get; }

    /// <summary>The read position in samples.</summary>
    public double Position;

    public float Volume;
    public float Pitch = 1f;
    public bool Loop;
    public bool Held;
    public bool Finished;
}
