/*
 * Checks ClipPlayer: blending between keys, looping, speed, events and copying. Make builds a
 * small house with a door and gives the player two clips, Open for the door and Lift for the house
 * itself. The tests call Play, let the host run for a set time and compare the pose or clip time
 * with the value expected by linear blending. Events reach the Listener on the same object, which
 * records what it heard and when.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Animation;

public class ClipPlayerTests
{
    /// <summary>
    /// Receives the clip events, which find its methods by name: Knock takes no argument, Say takes
    /// the string stored with the event.
    /// </summary>
    public sealed class Listener : Component
    {
        public readonly List<string> Heard = new();
        public readonly List<float> KnockTimes = new();

        public void Knock()
        {
            Heard.Add("Knock");
            // The game time shows when an event fired, which the list of names alone cannot.
            KnockTimes.Add(Time.GameTime);
        }

        public void Say(string word) => Heard.Add($"Say {word}");
    }

    /// <summary>
    /// The loop flag applies to Open; Lift plays through once in every test.
    /// </summary>
    private static (ClipPlayer Player, Transform Door) Make(GameHost host, bool loop = false)
    {
        ClipPlayer player = null!;
        Transform door = null!;
        host.LoadScene("clips", () =>
        {
            var root = new SceneObject("house");
            // Nesting the door under Frame under the player's object is what makes the key path
            // Frame/Door resolve.
            door = new SceneObject("Door", new SceneObject("Frame", root)).Transform;
            player = root.AddComponent<ClipPlayer>();
            root.AddComponent<Listener>();
            player.AddClip(new AnimationClip("Open", 1f, loop)
                .AddKey("Frame/Door", 0f, position: Vector3.Zero, rotation: Quaternion.Identity)
                .AddKey("Frame/Door", 1f, position: new Vector3(2, 0, 0), rotation: Angles.Euler(0, 90, 0))
                .AddEvent(0.5f, "Knock"));
            // An empty path means the player's own object. The event sits exactly at the end of
            // the clip, where an off-by-one in the playback range would lose it.
            player.AddClip(new AnimationClip("Lift", 2f)
                .AddKey("", 0f, position: Vector3.Zero)
                .AddKey("", 2f, position: new Vector3(0, 4, 0))
                .AddEvent(2f, "Say", "up"));
        });
        return (player, door);
    }

    [Fact]
    public void A_playing_clip_blends_between_its_keys_on_the_child_at_its_path()
    {
        var host = GameHost.Create();
        var (player, door) = Make(host);

        player.Play("Open");
        Assert.Equal(Vector3.Zero, door.LocalPosition);
        // Half of the one-second clip gives half of each change: 1 of 2 units and 45 of 90
        // degrees.
        host.RunSeconds(0.5f);

        Assert.Equal(1f, door.LocalPosition.X, 3);
        Assert.Equal(45f, Angles.ToEuler(door.LocalRotation).Y, 1);
        Assert.True(player.IsPlayingClip("Open"));
        Assert.Equal(0.5f, player["Open"].Time, 3);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_holding_its_last_pose()
    {
        var host = GameHost.Create();
        var (player, door) = Make(host);

        player.Play("Open");
        // Half a second past the end, the door must still be at the last key instead of snapping
        // back.
        host.RunSeconds(1.5f);

        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(2, 0, 0), door.LocalPosition);
    }

    [Fact]
    public void A_looping_clip_wraps_around()
    {
        var host = GameHost.Create();
        var (player, door) = Make(host, loop: true);

        player.Play("Open");
        // 1.25 seconds wraps to 0.25, and a quarter of 2 units is 0.5.
        host.RunSeconds(1.25f);

        Assert.True(player.IsPlayingClip("Open"));
        Assert.Equal(0.25f, player["Open"].Time, 2);
        Assert.Equal(0.5f, door.LocalPosition.X, 2);
    }

    /// <summary>
    /// Lift rises 4 units in 2 seconds, so the height is twice the clip time. Speed 2 for 0.5 s
    /// reaches clip time 1 and height 2. Speed -1 starts from the end: 2 - 0.25 is 1.75, height
    /// 3.5. A time scale of 0 holds the clip at its start.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 0.5f, 2f)]
    [InlineData(0.5f, 1f, 0.5f, 0.5f)]
    [InlineData(-1f, 1f, 0.25f, 3.5f)]
    [InlineData(1f, 0f, 0.5f, 0f)]
    public void Speed_and_time_scale_set_how_fast_the_clip_moves(float speed, float timeScale, float seconds, float expectedHeight)
    {
        var host = GameHost.Create();
        var (player, _) = Make(host);
        // Set before Play, since the sign of the speed decides from which end the clip starts.
        player["Lift"].Speed = speed;
        Time.TimeScale = timeScale;

        player.Play("Lift");
        host.RunSeconds(seconds);

        Assert.Equal(expectedHeight, player.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void Play_replaces_the_playing_clip()
    {
        var host = GameHost.Create();
        var (player, door) = Make(host);
        player.Play("Open");
        host.RunSeconds(0.25f);

        player.Play("Lift");
        host.RunSeconds(1f);

        Assert.False(player.IsPlayingClip("Open"));
        Assert.True(player.IsPlayingClip("Lift"));
        // Lift has no keys for the door, so it stays where Open left it after a quarter second, at
        // 0.5.
        Assert.Equal(0.5f, door.LocalPosition.X, 2);
        Assert.Equal(2f, player.Transform.LocalPosition.Y, 2);
    }

    [Fact]
    public void Events_call_the_object_s_methods_by_name_once_when_playback_passes_them()
    {
        var host = GameHost.Create();
        var (player, _) = Make(host, loop: true);
        var listener = player.GetComponent<Listener>()!;

        player.Play("Open");
        // Open loops each second with its event at 0.5, so 1.75 seconds pass it twice, at 0.5 and
        // 1.5. Lift then runs beyond its end, and its final event must be heard exactly once.
        host.RunSeconds(1.75f);
        player.Play("Lift");
        host.RunSeconds(2.5f);

        Assert.Equal(new[] { "Knock", "Knock", "Say up" }, listener.Heard);
        // Events fire during a frame, so the time may differ slightly from the exact mark.
        Assert.Equal(0.5f, listener.KnockTimes[0], 0.02f);
        Assert.Equal(1.5f, listener.KnockTimes[1], 0.02f);
        Assert.Empty(Log.AtLeast(LogLevel.Warning));
    }

    [Fact]
    public void Unknown_clips_warn_missing_receivers_are_errors_and_an_unknown_state_name_fails_clearly()
    {
        var host = GameHost.Create();
        var (player, _) = Make(host);
        Component.Destroy(player.GetComponent<Listener>());
        // Lets the removal of the listener take effect before the clip reaches its event.
        host.Frame();

        // Play reports an unknown clip by returning false and logging a warning, whereas the
        // indexer has no state to return and throws.
        Assert.False(player.Play("Close"));
        player.Play("Open");
        host.RunSeconds(0.6f);

        Assert.Contains(Log.AtLeast(LogLevel.Warning), e => e.Level == LogLevel.Warning && e.Text.Contains("no clip 'Close'"));
        Assert.Contains(host.Errors, e => e.Text.Contains("'Knock'") && e.Text.Contains("no receiver"));
        var ex = Assert.Throws<KeyNotFoundException>(() => player["Close"]);
        Assert.Contains("no clip 'Close'", ex.Message);
    }

    [Fact]
    public void A_copy_plays_on_its_own()
    {
        var host = GameHost.Create();
        var (player, _) = Make(host);
        player.Play("Lift");
        host.RunSeconds(0.5f);

        // Copied in the middle of playback, so the copy must carry on playing from 0.5 seconds.
        var copy = SceneObject.Instantiate(player.Object).GetComponent<ClipPlayer>()!;
        // Freezing the copy separates the two: the source goes on to 1 second while the copy stays
        // at 0.5, still counted as playing. A shared clip state would stop both.
        copy["Lift"].Speed = 0f;
        host.RunSeconds(0.5f);

        Assert.Equal(1f, player["Lift"].Time, 2);
        Assert.Equal(0.5f, copy["Lift"].Time, 2);
        Assert.True(copy.IsPlayingClip("Lift"));
        Assert.NotSame(player["Lift"], copy["Lift"]);
    }
}
