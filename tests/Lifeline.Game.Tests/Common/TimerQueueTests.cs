/*
 * Tests the queue that runs actions on the thread that steps the frames, and the frame rate
 * display. Execute stores an action with a group name, a delay in milliseconds and a flag that
 * ties it to the time scale; the action then runs inside a later host frame. Delays pass in real
 * time while frames are stepped by hand, so the tests sleep between frames and wait up to a
 * wall-clock deadline.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Game.Common;

namespace Lifeline.Game.Tests.Common;

public class TimerQueueTests
{
    private readonly GameHost _host = GameHost.Create();
    private readonly ExecuteOnMainThread _queue;
    private readonly List<string> _ran = new();

    public TimerQueueTests()
    {
        // Gui is used through its ExecuteOnMainThread type; the frame after it lets the component
        // start before a test queues anything.
        _queue = new SceneObject("queue").AddComponent<Gui>();
        _host.Frame();
    }

    /// <summary>Runs frames (sleeping a little between them) until the condition holds or two seconds pass.</summary>
    private bool FramesUntil(Func<bool> condition)
    {
        // Measured by the wall clock, since a count of frames says nothing about how far a real
        // timer has got.
        var deadline = DateTime.UtcNow.AddSeconds(2);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(5);
            _host.Frame();
        }
        return true;
    }

    [Fact]
    public void A_delay_of_zero_runs_on_the_next_frame_without_a_timer()
    {
        _queue.Execute(() => _ran.Add("now"), "g", 0f, false);
        // Even with no delay, Execute must not run the action inside the call itself.
        Assert.Empty(_ran);
        _host.Frame();
        Assert.Equal(new[] { "now" }, _ran);
        Assert.Equal(0, _queue.QueuedCount);
    }

    [Fact]
    public void A_delayed_action_runs_on_the_main_thread_after_its_timer_elapses()
    {
        var main = Environment.CurrentManagedThreadId;
        // Thread ids are positive, so -1 means that the action has not run yet.
        var ranOn = -1;
        _queue.Execute(() => ranOn = Environment.CurrentManagedThreadId, "g", 30f, false);
        Assert.True(FramesUntil(() => ranOn != -1));
        Assert.Equal(main, ranOn);
    }

    [Fact]
    public void CancelExecute_removes_every_action_of_the_group_only()
    {
        _queue.Execute(() => _ran.Add("a"), "drop", 0f, false);
        _queue.Execute(() => _ran.Add("b"), "keep", 0f, false);
        _queue.Execute(() => _ran.Add("c"), "drop", 20f, false);
        _queue.CancelExecute("drop");
        // Longer than the 20 ms delay of the third action, so it would have run in the frames
        // below had the cancel missed it.
        Thread.Sleep(60);
        _host.RunFrames(3);
        Assert.Equal(new[] { "b" }, _ran);
    }

    [Fact]
    public void An_action_queued_by_a_callback_waits_for_the_next_frame()
    {
        _queue.Execute(() =>
        {
            _ran.Add("first");
            // Queued while the frame is working through its actions; running it in the same frame
            // would let an action that requeues itself hold the frame forever.
            _queue.Execute(() => _ran.Add("second"), "g", 0f, false);
        }, "g", 0f, false);
        _host.Frame();
        Assert.Equal(new[] { "first" }, _ran);
        _host.Frame();
        Assert.Equal(new[] { "first", "second" }, _ran);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_timer_that_stops_on_time_scale_waits_until_the_scale_is_one_again(float scale)
    {
        // The scale 2 row shows that the hold applies to a scale other than one, not only to
        // slowed or stopped time.
        Time.TimeScale = scale;
        _queue.Execute(() => _ran.Add("paused"), "g", 150f, true);
        _queue.Execute(() => _ran.Add("free"), "g", 150f, false);
        _host.Frame();
        // Both actions have the same delay, so once the free one has run the paused one is due as
        // well, and only the scale holds it back.
        Assert.True(FramesUntil(() => _ran.Contains("free")));
        Thread.Sleep(250);
        _host.Frame();
        Assert.DoesNotContain("paused", _ran);
        Time.TimeScale = 1f;
        _host.Frame();
        Assert.True(FramesUntil(() => _ran.Contains("paused")));
    }
}

public class FpsGuiTests
{
    private readonly GameHost _host = GameHost.Create();

    [Fact]
    public void The_frame_rate_label_measures_scaled_frames_and_freezes_at_time_scale_zero()
    {
        var label = new SceneObject("label").AddComponent<Lifeline.Engine.Ui.Label>();
        var fps = new SceneObject("fps").AddComponent<FpsGui>();
        fps.Text = label;
        Assert.Equal(36, fps.groupName.Length);
        _host.FrameTime = 0.02f;
        _host.RunFrames(5);
        // Five frames are 0.1 s, too early for a first measurement. The next twenty bring the
        // total to 0.5 s, where 1 / 0.02 gives about 50.
        Assert.Equal(0f, fps.fps);
        _host.RunFrames(20);
        Assert.InRange(fps.fps, 45f, 55f);
        Time.TimeScale = 0f;
        var (rate, measured) = (fps.fps, fps.dt);
        _host.RunFrames(30);
        // With no scaled time passing, both values must stay as they were and not fall to zero or
        // be divided by zero.
        Assert.Equal((rate, measured), (fps.fps, fps.dt));
        Time.TimeScale = 1f;
        var deadline = DateTime.UtcNow.AddSeconds(3);
        // The label is filled after a real delay, so the loop sleeps between frames; if the
        // deadline passes, the empty text fails the match below.
        while (string.IsNullOrEmpty(label.Text) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
            _host.Frame();
        }
        Assert.Matches(@"^\d+\.\d fps$", label.Text);
    }
}
