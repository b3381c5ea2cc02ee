/*
 * Checks the sounds that Synth makes from clip names and how SoundMixer plays them for the sources
 * in a scene. The Synth tests inspect the samples directly: recipe, range, loudness and the loop
 * seam. The mixer tests load one AudioSource through Source, then call Mix, which syncs the mixer
 * with the scene, renders a block and returns its loudness. A mixer keeps its voices between
 * calls, so successive Mix calls on one mixer follow a sound through time.
 */
using Lifeline.Desktop;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Desktop.Tests;

public class SoundTests
{
    [Theory]
    [InlineData("SirenLoop", "siren", true)]
    [InlineData("PhoneRing", "ring", true)]
    [InlineData("car_engine", "engine", true)]
    [InlineData("MenuMusic", "music", true)]
    [InlineData("Whoosh", "whoosh", false)]
    [InlineData("LevelComplete", "chime", false)]
    [InlineData("GameFail", "buzz", false)]
    [InlineData("ButtonClick", "beep", false)]
    [InlineData("Xyzzy", "tone", false)]
    public void Clip_names_pick_a_recipe_that_makes_a_sound_within_range(string name, string recipe, bool seamless)
    {
        var host = GameHost.Create();

        var clip = Synth.For(name);

        Assert.Equal(recipe, clip.Recipe);
        Assert.Equal(seamless, clip.Seamless);
        Assert.True(clip.Seconds > 0.1f);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // Staying within range would also hold for pure silence, so a minimum loudness is asked
        // for too.
        Assert.True(Rms(clip.Samples) > 0.02f, $"{name} is nearly silent");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void An_unknown_name_gets_a_soft_tone_quieter_than_the_named_sounds()
    {
        var host = GameHost.Create();
        var peak = Synth.For("SomethingNew").Samples.Max(MathF.Abs);

        Assert.True(peak < 0.35f, $"peak {peak}");
        Assert.True(peak < Synth.For("Siren").Samples.Max(MathF.Abs));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("Siren")]
    [InlineData("Engine")]
    [InlineData("Music")]
    public void Looping_sounds_join_their_end_to_their_start_without_a_jump(string name)
    {
        var host = GameHost.Create();
        var s = Synth.For(name).Samples;

        var seam = MathF.Abs(s[0] - s[^1]);
        // Sorts the steps between neighbouring samples and takes the 99th percentile: 1000 samples
        // give 999 steps, and index 990 is read. Measuring the seam against the clip's own steps
        // lets a harsh sound have a larger one than a smooth sound.
        var typicalStep = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).OrderBy(x => x).ElementAt(s.Length * 99 / 100);

        Assert.True(seam <= typicalStep * 1.5f + 1e-4f, $"seam {seam}, 99th percentile step {typicalStep}");
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Loads a scene with one speaker. There is no Play call: the tests hear the source as soon as
    /// it is loaded.
    /// </summary>
    private static AudioSource Source(GameHost host, string clip, float volume, bool loop = true)
    {
        AudioSource s = null!;
        host.LoadScene("sound", () =>
        {
            s = new SceneObject("speaker").AddComponent<AudioSource>();
            s.Clip = clip;
            s.Volume = volume;
            s.Loop = loop;
        });
        return s;
    }

    /// <summary>
    /// Sync comes before Render so that the mixer picks up changes made to the source or listener
    /// since the last call. Dividing by 32768 brings the 16-bit samples back to -1..1, and the
    /// result is their root mean square.
    /// </summary>
    private static float Mix(SoundMixer mixer, int samples = 8192)
    {
        mixer.Sync();
        var buffer = new short[samples];
        mixer.Render(buffer);
        return Rms(buffer.Select(x => x / 32768f).ToArray());
    }

    /// <summary>
    /// Both rows halve the product: 0.4 × 1 against 0.2 × 1, and 0.4 × 1 against 0.4 × 0.5, so the
    /// ratio is 2 each time.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f, 0.2f, 1f)]
    [InlineData(0.4f, 1f, 0.4f, 0.5f)]
    public void Loudness_follows_the_source_volume_times_the_listener_volume(float volumeA, float listenerA, float volumeB, float listenerB)
    {
        var host = GameHost.Create();
        var source = Source(host, "Engine", volumeA);
        AudioListener.Volume = listenerA;
        // Each measurement has a mixer of its own, so the second does not carry on from where the
        // first stopped in the clip.
        var loud = Mix(new SoundMixer());

        source.Volume = volumeB;
        AudioListener.Volume = listenerB;
        var quiet = Mix(new SoundMixer());

        Assert.Equal(2f, loud / quiet, 1);
    }

    [Fact]
    public void Pauses_hold_the_sound_stopping_ends_it_and_playing_again_starts_over()
    {
        var host = GameHost.Create();
        var source = Source(host, "Engine", 0.5f);
        var mixer = new SoundMixer();
        Assert.True(Mix(mixer) > 0.01f);

        AudioListener.Paused = true;
        Assert.Equal(0f, Mix(mixer));
        AudioListener.Paused = false;
        source.Pause();
        Assert.Equal(0f, Mix(mixer));
        // A paused source is silent but keeps its voice, which is what lets it resume; after Stop
        // the count drops to 0.
        Assert.Equal(1, mixer.VoiceCount);
        source.UnPause();
        Assert.True(Mix(mixer) > 0.01f);

        source.Stop();
        Assert.Equal(0f, Mix(mixer));
        Assert.Equal(0, mixer.VoiceCount);
        // Hiding and showing the object starts the stopped source again without a call to Play.
        source.Object.Hide();
        source.Object.Show();
        Assert.True(Mix(mixer) > 0.01f);
    }

    [Fact]
    public void A_sound_that_does_not_loop_falls_silent_at_its_end()
    {
        var host = GameHost.Create();
        Source(host, "ButtonClick", 1f, loop: false);
        var mixer = new SoundMixer();
        var length = Synth.For("ButtonClick").Samples.Length;

        // The first block is exactly as long as the clip, so the next one holds nothing but what
        // comes after its end.
        Assert.True(Mix(mixer, length) > 0.01f);
        Assert.Equal(0f, Mix(mixer, 4096));
    }

    /// <summary>
    /// The divisor is at least 1, so an empty array gives 0 rather than NaN.
    /// </summary>
    private static float Rms(float[] samples) => MathF.Sqrt(samples.Sum(x => x * x) / Math.Max(1, samples.Length));
}
