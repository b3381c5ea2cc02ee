/*
 * Checks how audio sources keep time, react to being shown or hidden, and obey the listener's
 * static pause and volume. Make builds a one-speaker scene around a one-second clip, then the
 * tests advance the host by seconds and read IsPlaying and PlaybackTime. Nothing is heard or
 * waited for: playback position moves only as the host runs simulated frames.
 */
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The source is configured inside the scene builder, so its clip and flags are set before it
    /// is first enabled. That is why PlayWhenShown can already have taken effect when LoadScene
    /// returns, with no frame run.
    /// </summary>
    private static AudioSource Make(GameHost host, string clip = "Siren", bool loop = false, bool playWhenShown = true)
    {
        AudioClips.Register("Siren", 1f);
        AudioSource s = null!;
        host.LoadScene("audio", () =>
        {
            s = new SceneObject("speaker").AddComponent<AudioSource>();
            s.Clip = clip;
            s.Loop = loop;
            s.PlayWhenShown = playWhenShown;
        });
        return s;
    }

    [Fact]
    public void A_source_plays_when_shown_and_a_clip_that_does_not_loop_stops_after_its_length()
    {
        var host = GameHost.Create();
        var s = Make(host);

        Assert.True(s.IsPlaying);
        host.RunSeconds(0.5f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.5f, s.PlaybackTime, 2);
        host.RunSeconds(0.6f);

        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_and_keeps_playing()
    {
        var host = GameHost.Create();
        var s = Make(host, loop: true);

        // 2.25 seconds over a one-second clip is two full passes plus 0.25, which is the position
        // expected below.
        host.RunSeconds(2.25f);

        Assert.True(s.IsPlaying);
        Assert.Equal(0.25f, s.PlaybackTime, 2);
    }

    /// <summary>
    /// Clip time used is seconds times pitch, against a length of 1: 0.5 at pitch 2 gives 1.0 and
    /// ends, 0.8 at pitch 1 gives 0.8 and goes on, 1.5 at pitch 0.5 gives 0.75 and goes on. The
    /// middle case has time scale 0, so scaled time would not move at all.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 0.5f, false)]
    [InlineData(0f, 1f, 0.8f, true)]
    [InlineData(1f, 0.5f, 1.5f, true)]
    public void Sound_runs_in_real_time_at_its_pitch_whatever_the_time_scale(float timeScale, float pitch, float seconds, bool stillPlaying)
    {
        var host = GameHost.Create();
        var s = Make(host);
        Time.TimeScale = timeScale;
        s.Pitch = pitch;

        host.RunSeconds(seconds);

        Assert.Equal(stillPlaying, s.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_resumes_while_play_starts_over()
    {
        var host = GameHost.Create();
        var s = Make(host);
        host.RunSeconds(0.5f);

        s.Pause();
        host.RunSeconds(2f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5f, s.PlaybackTime, 2);

        s.UnPause();
        host.RunSeconds(0.25f);
        Assert.Equal(0.75f, s.PlaybackTime, 2);
        s.Play();
        Assert.Equal(0f, s.PlaybackTime);
    }

    [Fact]
    public void The_global_pause_holds_every_source_and_the_volumes_are_clamped()
    {
        var host = GameHost.Create();
        var s = Make(host);
        AudioListener.Paused = true;
        host.RunSeconds(3f);
        // Unlike a source's own Pause, the global pause leaves IsPlaying true and only holds the
        // position.
        Assert.True(s.IsPlaying);
        Assert.Equal(0f, s.PlaybackTime);

        s.Volume = 4f;
        AudioListener.Volume = -1f;

        Assert.Equal((1f, 0f), (s.Volume, AudioListener.Volume));
        // Creating a host resets the listener's statics, so a pause or volume set here does not
        // leak into the next test.
        GameHost.Create();
        Assert.Equal((false, 1f), (AudioListener.Paused, AudioListener.Volume));
    }

    [Fact]
    public void Hiding_stops_the_source_and_showing_plays_it_again_only_when_it_plays_when_shown()
    {
        var host = GameHost.Create();
        var s = Make(host, playWhenShown: false);
        Assert.False(s.IsPlaying);
        s.Play();
        Assert.Contains(s, AudioSource.EnabledSources);

        s.Object.Hide();
        Assert.False(s.IsPlaying);
        Assert.DoesNotContain(s, AudioSource.EnabledSources);
        s.Object.Show();
        Assert.False(s.IsPlaying);
        s.PlayWhenShown = true;
        // Toggling Enabled goes through the same start as showing the object, and now
        // PlayWhenShown lets it play.
        s.Enabled = false;
        s.Enabled = true;
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_source_without_a_clip_does_not_play_and_unknown_clips_last_the_default_length()
    {
        var host = GameHost.Create();
        var silent = Make(host, clip: "");
        Assert.False(silent.IsPlaying);

        Assert.Equal(AudioClips.DefaultLength, AudioClips.LengthOf("NeverRegistered"));
        Assert.Equal(1f, AudioClips.LengthOf("Siren"));
        Assert.True(AudioClips.IsKnown("Siren"));
    }
}
