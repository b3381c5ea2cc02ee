namespace Lifeline.Desktop;

/// <summary>
/// The game's sounds, made in code and chosen by words in the clip name: sirens, beeps, phone rings, engine
/// hum, whooshes, a music loop, a success chime and a failure buzz; any other name gets a soft tone. Sounds
/// that usually loop are made seamless. Results are cached per recipe.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    private static readonly (string Recipe, string[] Words)[] Recipes =
    {
        ("siren", new[] { "siren", "alarm", "ambulance" }),
        ("ring", new[] { "ring", "phone", "call" }),
        ("engine", new[] { "engine", "motor", "car", "drive", "idle", "hum", "heli", "rotor" }),
        ("whoosh", new[] { "whoosh", "swish", "wind", "air", "fly", "jump", "swoosh" }),
        ("music", new[] { "music", "theme", "menu", "bgm", "song", "background" }),
        ("chime", new[] { "win", "success", "complete", "reward", "coin", "cash", "done", "level" }),
        ("buzz", new[] { "fail", "lose", "lost", "crash", "error", "wrong", "hit" }),
        ("beep", new[] { "beep", "click", "button", "tap", "ui", "select", "blip" }),
    };

    private static readonly Dictionary<string, SynthClip> Cache = new(StringComparer.Ordinal);

    /// <summary>The recipe a clip name picks ("tone" when no word matches).</summary>
    public static string RecipeFor(string? clipName)
    {
        var n = (clipName ?? "").ToLowerInvariant();
        foreach (var (recipe, words) in Recipes)
            foreach (var w in words)
                if (n.Contains(w, StringComparison.Ordinal)) return recipe;
        return "tone";
    }

    /// <summary>The sound for a clip name.</summary>
    public static SynthClip For(string? clipName)
    {
        var recipe = RecipeFor(clipName);
        lock (Cache)
        {
            if (!Cache.TryGetValue(recipe, out var clip)) Cache[recipe] = clip = Make(recipe);
            return clip;
        }
    }

    private static SynthClip Make(string recipe) => recipe switch
    {
        "siren" => Looped(recipe, 2.4f, Siren),
        "ring" => Looped(recipe, 3f, Ring),
        "engine" => Looped(recipe, 1f, Engine),
        "music" => Looped(recipe, 8f, Music),
        "whoosh" => Once(recipe, 0.8f, Whoosh),
        "chime" => Once(recipe, 0.9f, Chime),
        "buzz" => Once(recipe, 0.6f, Buzz),
        "beep" => Once(recipe, 0.15f, t => Envelope(t, 0.005f, 0.15f) * 0.45f * MathF.Sin(MathF.Tau * 880f * t)),
        _ => Once(recipe, 0.45f, t => Envelope(t, 0.04f, 0.45f) * 0.22f * (MathF.Sin(MathF.Tau * 523.25f * t) + 0.3f * MathF.Sin(MathF.Tau * 1046.5f * t))),
    };

    private static float Siren(float t)
    {
        // A wail rising and falling once every 1.2 s; the phase is integrated so the pitch glides without clicks.
        const float period = 1.2f;
        var phase = 900f * t - 300f * period / MathF.Tau * MathF.Cos(MathF.Tau * t / period);
        var x = MathF.Sin(MathF.Tau * phase);
        return 0.32f * (x + 0.33f * MathF.Sin(3f * MathF.Tau * phase) + 0.2f * MathF.Sin(5f * MathF.Tau * phase));
    }

    private static float Ring(float t)
    {
        // Two short rings, then a pause, as a phone does.
        var within = t % 3f;
        var on = within < 0.4f || within is > 0.6f and < 1.0f;
        if (!on) return 0f;
        var local = within < 0.4f ? within : within - 0.6f;
        var trill = 0.5f + 0.5f * MathF.Sign(MathF.Sin(MathF.Tau * 20f * t));
        return Envelope(local, 0.01f, 0.4f) * 0.3f * trill * (MathF.Sin(MathF.Tau * 440f * t) + MathF.Sin(MathF.Tau * 480f * t)) * 0.5f;
    }

    private static float Engine(float t)
    {
        var saw = 0f;
        for (var k = 1; k <= 6; k++) saw += MathF.Sin(MathF.Tau * 55f * k * t) / k;
        var throb = 0.8f + 0.2f * MathF.Sin(MathF.Tau * 8f * t);
        return 0.22f * saw * throb + 0.03f * Noise(t);
    }

    private static float Whoosh(float t)
    {
        var swell = MathF.Sin(MathF.PI * Math.Clamp(t / 0.8f, 0f, 1f));
        return 0.5f * swell * swell * Smoothed(t);
    }

    private static float Chime(float t)
    {
        var notes = new[] { 523.25f, 659.25f, 783.99f };
        var sum = 0f;
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.12f;
            if (t < start) continue;
            var local = t - start;
            sum += MathF.Exp(-local * 5f) * MathF.Sin(MathF.Tau * notes[i] * local);
        }
        return 0.3f * sum * Envelope(t, 0.002f, 0.9f);
    }

    private static float Buzz(float t)
    {
        // The pitch falls from 220 Hz by 120 Hz a second; the phase is its integral.
        var phase = 220f * t - 60f * t * t;
        var square = MathF.Sign(MathF.Sin(MathF.Tau * phase));
        return 0.18f * square * Envelope(t, 0.01f, 0.6f);
    }

    private static float Music(float t)
    {
        // Four chords of two seconds (C, A minor, F, G): a soft pad, an arpeggio and a bass note.
        float[][] chords =
        {
            new[] { 261.63f, 329.63f, 392.00f },
            new[] { 220.00f, 261.63f, 329.63f },
            new[] { 174.61f, 220.00f, 261.63f },
            new[] { 196.00f, 246.94f, 293.66f },
        };
        var bar = (int)(t / 2f) % 4;
        var inBar = t % 2f;
        var chord = chords[bar];
        var pad = 0f;
        foreach (var f in chord) pad += MathF.Sin(MathF.Tau * f * t);
        pad *= 0.05f * Envelope(inBar, 0.3f, 2f);
        var step = (int)(inBar / 0.25f);
        var noteT = inBar - step * 0.25f;
        var arp = 0.12f * MathF.Exp(-noteT * 9f) * MathF.Sin(MathF.Tau * chord[step % 3] * 2f * noteT);
        var bass = 0.16f * Envelope(inBar % 1f, 0.02f, 1f) * MathF.Sin(MathF.Tau * chord[0] / 2f * t);
        return pad + arp + bass;
    }

    /// <summary>A rise over <paramref name="attack"/> seconds and a fall to zero at <paramref name="length"/>.</summary>
    private static float Envelope(float t, float attack, float length)
    {
        if (t <= 0f || t >= length) return 0f;
        var rise = MathF.Min(1f, t / attack);
        var fall = MathF.Min(1f, (length - t) / MathF.Max(0.02f, length * 0.3f));
        return rise * fall;
    }

    private static float Noise(float t)
    {
        var n = (uint)(t * SampleRate) * 747796405u + 2891336453u;
        n = (n >> (int)((n >> 28) + 4)) ^ n;
        n *= 277803737u;
        return ((n >> 22) ^ n) / (float)uint.MaxValue * 2f - 1f;
    }

    private static float Smoothed(float t)
    {
        // Noise through a gentle low-pass (an average of neighbours) so it sounds like air, not hiss.
        var step = 1f / SampleRate;
        var sum = 0f;
        for (var k = 0; k < 8; k++) sum += Noise(t + k * step);
        return sum / 8f;
    }

    private static SynthClip Once(string recipe, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(wave(i / (float)SampleRate), -1f, 1f);
        return new SynthClip(recipe, samples, false);
    }

    private static SynthClip Looped(string recipe, float seconds, Func<float, float> wave)
    {
        // Render a little past the end and fold that tail over the start, so the loop point has no click.
        var length = (int)(seconds * SampleRate);
        var fade = SampleRate / 50;
        var samples = new float[length];
        for (var i = 0; i < length; i++) samples[i] = wave(i / (float)SampleRate);
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            var tail = wave((length + i) / (float)SampleRate);
            samples[i] = samples[i] * w + tail * (1f - w);
        }
        for (var i = 0; i < length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new SynthClip(recipe, samples, true);
    }
}
