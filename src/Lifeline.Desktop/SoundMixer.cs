using Lifeline.Engine.Audio;

namespace Lifeline.Desktop;

/// <summary>
/// Mixes the playing audio sources into one mono stream: one voice per playing source, at the source's
/// volume times the listener's, at its pitch; paused sources and the listener's pause hold their voices.
/// Pure arithmetic, so it runs (and is tested) without an audio device.
/// </summary>
internal sealed class SoundMixer
{
    private readonly Dictionary<AudioSource, SoundVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    /// <summary>Number of voices (sounding or held).</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Follows the engine's sources: starts, restarts, holds and ends voices; call once per frame.</summary>
    public void Sync()
    {
        var sources = AudioSource.EnabledSources;
        foreach (var s in sources)
        {
            if (!s.IsAlive) continue;
            var wanted = s.IsPlaying || s.IsPaused;
            _voices.TryGetValue(s, out var v);
            if (!wanted)
            {
                if (v != null) _voices.Remove(s);
                continue;
            }
            if (v == null || v.Generation != s.Generation || v.Finished && s.IsPlaying && s.Loop)
            {
                v = new SoundVoice(s, Synth.For(s.Clip));
                _voices[s] = v;
            }
            v.Volume = s.Volume * AudioListener.Volume;
            v.Pitch = s.Pitch;
            v.Loop = s.Loop;
            v.Held = s.IsPaused || AudioListener.Paused;
        }
        _gone.Clear();
        foreach (var (s, v) in _voices)
            if (!s.IsAlive || !s.IsActiveAndEnabled || !(s.IsPlaying || s.IsPaused))
                _gone.Add(s);
        foreach (var s in _gone) _voices.Remove(s);
    }

    /// <summary>Mixes the next samples into the buffer (16-bit, mono).</summary>
    public void Render(Span<short> output)
    {
        Span<float> mix = output.Length <= 8192 ? stackalloc float[output.Length] : new float[output.Length];
        mix.Clear();
        foreach (var v in _voices.Values)
        {
            if (v.Held || v.Finished || v.Volume <= 0f || v.Pitch <= 0f) continue;
            var samples = v.Clip.Samples;
            var n = samples.Length;
            if (n == 0) continue;
            var pos = v.Position;
            for (var i = 0; i < mix.Length; i++)
            {
                if (pos >= n)
                {
                    if (!v.Loop)
                    {
                        v.Finished = true;
                        break;
                    }
                    pos %= n;
                }
                var i0 = (int)pos;
                var frac = (float)(pos - i0);
                var next = i0 + 1 < n ? samples[i0 + 1] : v.Loop ? samples[0] : 0f;
                mix[i] += (samples[i0] + (next - samples[i0]) * frac) * v.Volume;
                pos += v.Pitch;
            }
            v.Position = pos;
        }
        for (var i = 0; i < output.Length; i++)
        {
            // A soft limit keeps several loud voices from wrapping around.
            var x = mix[i];
            var limited = x / (1f + MathF.Abs(x) * 0.25f);
            output[i] = (short)Math.Clamp((int)(limited * 32767f), short.MinValue, short.MaxValue);
        }
    }

    /// <summary>Ends every voice.</summary>
    public void Clear() => _voices.Clear();
}
