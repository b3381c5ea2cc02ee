/*
 * Plays a UiTween forward and backward and checks the position it writes at known times. The
 * helper Tween sets up a move from x = 0 to x = 10 over two seconds, which is 5 units a second,
 * and leaves it disabled until a test starts it. The tests cover scaled and real time, and plain
 * objects as well as interface elements.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Packages;

public class UiTweenTests
{
    private static UiTween Tween(SceneObject o)
    {
        var t = o.AddComponent<UiTween>();
        // Enabling is what starts the tween, so it is switched off first and the values below are
        // in place before it plays.
        t.Enabled = false;
        t.From = new Vector3(0f, 0f, 0f);
        t.To = new Vector3(10f, 0f, 0f);
        t.Duration = 2f;
        return t;
    }

    [Fact]
    public void Enabling_plays_it_forward_from_its_start_in_scaled_time()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var tween = Tween(new SceneObject("cage"));
        // A start at 5, which is neither end, makes the jump to From visible when the tween is
        // enabled.
        tween.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        host.RunSeconds(1f);
        Assert.Equal(5f, tween.Transform.LocalPosition.X);
        tween.Enabled = true;
        Assert.Equal(0f, tween.Transform.LocalPosition.X);
        // At scale 2 half a second counts as one of the two seconds, which gives x = 5.
        Time.TimeScale = 2f;
        host.RunSeconds(0.5f);
        Assert.Equal(5f, tween.Transform.LocalPosition.X, 3);
        host.RunSeconds(1f);
        Assert.Equal(10f, tween.Transform.LocalPosition.X, 3);
        Assert.False(tween.IsPlaying);
        // Switching a finished tween off and on plays it from the start again rather than leaving
        // it at its end.
        tween.Enabled = false;
        tween.Enabled = true;
        Assert.Equal(0f, tween.Transform.LocalPosition.X);
    }

    [Fact]
    public void Played_backward_it_returns_from_where_it_stands_or_from_its_end()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var tween = Tween(new SceneObject("cage"));
        tween.PlayBackward();
        // A tween that has not been played has nothing to return from, so it jumps to its end at
        // once.
        Assert.Equal(10f, tween.Transform.LocalPosition.X);
        host.RunSeconds(1f);
        Assert.Equal(5f, tween.Transform.LocalPosition.X, 3);
        // Called midway, it goes on from 5 and needs one more second. Had it jumped back to 10, it
        // would still be at 2.5 after the 1.5 seconds.
        tween.PlayBackward();
        host.RunSeconds(1.5f);
        Assert.Equal(0f, tween.Transform.LocalPosition.X, 3);
        Assert.Equal(0f, tween.Progress);
    }

    [Fact]
    public void On_an_interface_element_it_moves_the_anchored_position_and_can_run_on_real_time()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var panel = new SceneObject("panel", canvas);
        var rect = UiRect.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var tween = Tween(panel);
        tween.To = new Vector3(0f, 300f, 0f);
        tween.IgnoreTimeScale = true;
        // Scaled time stands still, so progress can come from real time alone: one of two seconds
        // gives 150 of 300.
        Time.TimeScale = 0f;
        tween.Enabled = true;
        host.RunSeconds(1f);
        Assert.Equal(150f, rect.AnchoredPosition.Y, 2);
        // On an element with a UiRect the anchored position is moved and the transform's own
        // position is left alone.
        Assert.Equal(Vector3.Zero, panel.Transform.LocalPosition);
    }
}
