/*
 * Checks how routines start, wait, nest, stop and fail. Each test starts iterators on one probe,
 * advances the host in frames of 0.1 seconds and reads the entries the iterators wrote to _log.
 * StartRoutine runs the body up to its first yield inside the call; the rest is resumed by frames.
 */
using System.Collections;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Core;

public class RoutineTests
{
    private readonly GameHost _host = GameHost.Create();
    private readonly Probe _probe;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        _host.FrameTime = 0.1f;
        _probe = new SceneObject("o").AddComponent<Probe>();
    }

    /// <summary>
    /// The wait comes from a delegate so that it is created when the routine reaches the yield, not
    /// when the test builds the iterator. The end entry carries real time, which shows the frame
    /// that resumed it.
    /// </summary>
    private IEnumerator Waits(Func<object?> wait, string label)
    {
        _log.Add($"{label} begin");
        yield return wait();
        _log.Add($"{label} end@{Time.RealTime:0.##}");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once()
    {
        _probe.StartRoutine(Waits(() => null, "r"));
        Assert.Equal(new[] { "r begin" }, _log);
        _host.Frame();
        Assert.Equal(new[] { "r begin", "r end@0.1" }, _log);
    }

    [Fact]
    public void Scaled_waits_freeze_at_time_scale_zero_while_real_time_waits_go_on()
    {
        Time.TimeScale = 0f;
        _probe.StartRoutine(Waits(() => Wait.Seconds(0.2f), "scaled"));
        _probe.StartRoutine(Waits(() => Wait.Realtime(0.2f), "real"));
        // Five frames make 0.5 real seconds but no scaled time, so the real-time wait ends on the
        // second frame and the scaled one never logs its end.
        _host.RunFrames(5);
        Assert.Equal(new[] { "scaled begin", "real begin", "real end@0.2" }, _log);
    }

    [Fact]
    public void Until_waits_for_its_condition_and_nested_routines_run_inside()
    {
        var go = false;
        _probe.StartRoutine(Outer());
        _host.RunFrames(3);
        Assert.Equal(new[] { "outer", "inner begin" }, _log);
        // Three frames have passed, so the condition is first seen true on the fourth, at 0.4. The
        // outer routine goes on only after the inner one has ended.
        go = true;
        _host.RunFrames(2);
        Assert.Equal(new[] { "outer", "inner begin", "inner end@0.4", "outer done" }, _log);

        IEnumerator Outer()
        {
            _log.Add("outer");
            yield return Waits(() => Wait.Until(() => go), "inner");
            _log.Add("outer done");
        }
    }

    [Fact]
    public void Routines_stop_when_the_object_is_hidden_but_not_when_only_the_component_is_disabled()
    {
        _probe.StartRoutine(Waits(() => Wait.Seconds(0.15f), "a"));
        _probe.Enabled = false;
        _host.RunFrames(2);
        // A wait of 0.15 ends on the first frame at or past it, which is 0.2 with these frames.
        Assert.Contains("a end@0.2", _log);
        _probe.Enabled = true;
        _probe.StartRoutine(Waits(() => Wait.Seconds(0.15f), "b"));
        // Hiding drops the routine for good: showing the object again does not resume it, though
        // the three frames that follow would outlast its wait.
        _probe.Object.Hide();
        _probe.Object.Show();
        _host.RunFrames(3);
        Assert.DoesNotContain(_log, l => l.StartsWith("b end", StringComparison.Ordinal));
    }

    [Fact]
    public void A_routine_can_stop_itself_and_starting_on_an_inactive_object_logs_an_error()
    {
        RoutineHandle? self = null;
        self = _probe.StartRoutine(StopsItself());
        _host.RunFrames(3);
        Assert.Equal(new[] { "before" }, _log);
        Assert.False(self!.IsRunning);

        _probe.Object.Hide();
        Assert.Null(_probe.StartRoutine(Waits(() => null, "x")));
        Assert.Contains(Log.Lines, l => l.Contains("inactive"));

        IEnumerator StopsItself()
        {
            // This yield must come first. The body runs inside StartRoutine up to here, before
            // self has been assigned, so stopping any earlier would pass null.
            yield return null;
            _log.Add("before");
            _probe.StopRoutine(self);
            yield return null;
            _log.Add("after");
        }
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        _probe.StartRoutine(Throws());
        _host.RunFrames(2);
        // The log prefix joins the component's type with the name of the iterator method, here a
        // local function.
        Assert.Contains(Log.Lines, l => l.StartsWith("Probe.Throws: InvalidOperationException", StringComparison.Ordinal));

        static IEnumerator Throws()
        {
            // Yielding first moves the throw into a frame, so it is the frame loop that catches it
            // and not the StartRoutine call.
            yield return null;
            throw new InvalidOperationException("x");
        }
    }
}
