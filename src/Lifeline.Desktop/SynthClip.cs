namespace Lifeline.Desktop;

/// <summary>A sound made in code: mono samples in -1..1 at <see cref="Synth.SampleRate"/>, and whether it loops seamlessly.</summary>
internal sealed record SynthClip(string Recipe, float[] Samples, bool Seamless)
{
    /// <summary>Length in seconds.</summary>
    public float Seconds => Samples.Length / (float)Synth.SampleRate;
}
