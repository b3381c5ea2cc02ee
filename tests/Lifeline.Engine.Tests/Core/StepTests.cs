/*
 * Checks steps, which are methods scheduled by name to run after a delay in scaled game time. The
 * constructor gives each test one active probe and frames of 0.1 seconds; tests then schedule
 * steps, run frames and read Calls. Because steps run only on frame boundaries, a step's logged
 * time is that of the first frame at or past its due time.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Core;

public class StepTests
{
    private readonly GameHost _host = GameHost.Create();
    private readonly Probe _probe;

    public StepTests()
    {
        Probe.Journal.Clear();
        _host.FrameTime = 0.1f;
        _probe = new SceneObject("o").AddComponent<Probe>();
        // Adding the probe to an active object logged its Wake and OnEnabled at once, so the
        // journal is emptied again.
        Probe.Journal.Clear();
    }

    /// <summary>
    /// Only entries from step methods contain "@", so hooks such as Update, which log on each
    /// frame, are left out.
    /// </summary>
    private List<string> Calls => Probe.Journal.Where(j => j.Contains('@')).ToList();

    [Fact]
    public void A_step_runs_when_its_scaled_delay_has_passed_and_ties_run_in_scheduling_order()
    {
        _probe.Schedule(nameof(Probe.Ping), 0.25f);
        _probe.Schedule("Pong", 0.25f);
        // Two frames reach 0.2, short of 0.25; the third reaches 0.3 and runs both steps, in the
        // order they were scheduled.
        _host.RunFrames(2);
        Assert.Empty(Calls);
        _host.Frame();
        Assert.Equal(new[] { "p.Ping@0.3", "p.Pong@0.3" }, Calls);
    }

    [Fact]
    public void A_time_scale_change_repaces_a_pending_step()
    {
        _probe.Schedule(nameof(Probe.Ping), 1f);
        // The scale changes after scheduling, yet the step follows it: five frames of 0.1 at scale
        // 2 make the full 1 second of game time. At scale 0 below, even fifty frames do not bring
        // the next step due.
        Time.TimeScale = 2f;
        _host.RunFrames(5);
        Assert.Equal(new[] { "p.Ping@1" }, Calls);
        Time.TimeScale = 0f;
        _probe.Schedule(nameof(Probe.Ping), 0.1f);
        _host.RunFrames(50);
        Assert.Single(Calls);
    }

    [Fact]
    public void A_step_keeps_running_while_its_object_is_hidden_and_its_component_disabled()
    {
        _probe.Schedule(nameof(Probe.Ping), 0.1f);
        _probe.Enabled = false;
        _probe.Object.Hide();
        _host.Frame();
        Assert.Equal(new[] { "p.Ping@0.1" }, Calls);
    }

    [Fact]
    public void CancelSteps_and_CancelStep_remove_pending_steps()
    {
        _probe.Schedule(nameof(Probe.Ping), 0.1f);
        _probe.Schedule("Pong", 0.1f);
        _probe.CancelStep("Pong");
        Assert.True(_probe.IsStepPending(nameof(Probe.Ping)));
        Assert.False(_probe.IsStepPending("Pong"));
        _host.Frame();
        Assert.Equal(new[] { "p.Ping@0.1" }, Calls);
        _probe.Schedule(nameof(Probe.Ping), 0.1f);
        _probe.CancelSteps();
        _host.RunFrames(3);
        Assert.Single(Calls);
    }

    [Fact]
    public void An_unknown_step_name_is_logged_and_nothing_is_scheduled()
    {
        // The name is checked when scheduling, so the error is logged here with no frame run and
        // nothing is left pending.
        _probe.Schedule("NoSuchStep", 0f);
        Assert.Contains(Log.Lines, l => l.Contains("NoSuchStep"));
        Assert.Equal(0, _host.Pending.Steps);
    }

    [Fact]
    public void A_step_scheduled_while_steps_run_waits_for_the_next_frame()
    {
        // Again schedules Ping with zero delay while steps are running. Ping logs 0.2 and not 0.1,
        // so a step that keeps rescheduling itself cannot hold up a frame for ever.
        _probe.Schedule(nameof(Probe.Again), 0f);
        _host.Frame();
        Assert.Equal(new[] { "p.Again@0.1" }, Calls);
        _host.Frame();
        Assert.Equal(new[] { "p.Again@0.1", "p.Ping@0.2" }, Calls);
    }

    [Fact]
    public void A_failing_step_is_logged_and_later_steps_still_run()
    {
        // Scheduled ahead of Ping with the same delay, so it fails first and Ping shows that the
        // queue carries on.
        _probe.Schedule(nameof(Probe.Boom), 0f);
        _probe.Schedule(nameof(Probe.Ping), 0f);
        _host.Frame();
        Assert.Contains(Log.Lines, l => l.StartsWith("Probe.Boom: InvalidOperationException: boom", StringComparison.Ordinal));
        Assert.Single(Calls);
    }

    [Fact]
    public void Destroying_a_component_drops_its_pending_steps()
    {
        _probe.Schedule(nameof(Probe.Ping), 0.1f);
        // Destroying the object must also empty the step queue, unlike hiding it, which leaves
        // steps running.
        SceneObject.Destroy(_probe.Object);
        _host.RunFrames(3);
        Assert.Empty(Calls);
        Assert.Equal(0, _host.Pending.Steps);
    }

    [Fact]
    public void The_trace_records_game_time_component_and_step()
    {
        _host.TraceSteps = true;
        _probe.Schedule(nameof(Probe.Ping), 0.2f);
        _host.RunFrames(3);
        // The step is due at 0.2 and recorded on the second of the three frames. Single also shows
        // that ordinary hooks are not traced.
        var t = Assert.Single(_host.Trace);
        Assert.Equal(("Probe", "Ping"), (t.Component, t.Step));
        Assert.Equal(0.2, t.GameTime, 3);
    }
}
