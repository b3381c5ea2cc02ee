/*
 * Checks the two waypoint movers: PathMoverSpline, which moves its own object, and PathMoverNav,
 * which drives a NavAgent. Straight builds an evenly spaced path whose events report to a
 * PathMoverRecorder, which writes the game time behind each name. With 10 units between points and
 * speed 10, the times can be worked out by hand, so the tests check order and timing together.
 * Pausing, looping, stopping and starting on show are checked against the same path.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;

namespace Lifeline.Engine.Tests.Packages;

public class PathMoverTests
{
    /// <summary>A mover at the origin with points 10 units apart along x, each calling Reached with its name.</summary>
    private static (PathMoverSpline Mover, PathMoverRecorder Recorder) Straight(int points, PathMoverLoop loop = PathMoverLoop.None)
    {
        var walker = new SceneObject("walker");
        var recorder = walker.AddComponent<PathMoverRecorder>();
        var mover = walker.AddComponent<PathMoverSpline>();
        mover.Speed = 10f;
        mover.LoopType = loop;
        for (var i = 0; i < points; i++)
        {
            var p = new SceneObject($"P{i}");
            // The first point is at x = 10, not at the mover, so point i is reached i + 1 seconds
            // after the start.
            p.Transform.Position = new Vector3(10f * (i + 1), 0f, 0f);
            mover.Waypoints.Add(p.Transform);
            // The event is tied to its point by index, so it has to use the same i as the waypoint
            // added just above.
            mover.Events.Add(new PathMoverEvent { Waypoint = i, Calls = { new MethodBinding(recorder, nameof(PathMoverRecorder.Reached), $"P{i}") } });
        }
        return (mover, recorder);
    }

    [Fact]
    public void A_path_without_loop_passes_every_waypoint_in_order_calls_its_events_and_ends_at_the_last()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var (mover, recorder) = Straight(3);
        mover.StartMove();
        // The path takes three seconds. The two extra seconds show that the mover stays at x = 30
        // and repeats no event.
        host.RunSeconds(5f);
        Assert.Equal(new[] { "P0@1", "P1@2", "P2@3" }, recorder.Calls);
        Assert.False(mover.IsMoving);
        Assert.Equal(30f, mover.Transform.Position.X, 3);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_pause_of_zero_seconds_holds_until_resumed_and_a_timed_pause_ends_by_itself()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var (mover, recorder) = Straight(3);
        mover.StartMove();
        host.RunSeconds(0.5f);
        // Zero means no time limit here, not a pause that is over at once.
        mover.Pause(0f);
        var held = mover.Transform.Position;
        host.RunSeconds(10f);
        Assert.Equal(held, mover.Transform.Position);
        Assert.True(mover.IsPaused);
        mover.Resume();
        host.RunSeconds(0.5f);
        // Half a second of travel, ten seconds held and another half second bring the mover to P0
        // at 0.5 + 10 + 0.5 = 11.
        Assert.Equal(new[] { "P0@11" }, recorder.Calls);

        mover.Pause(2f);
        // The checks lie on both sides of the two seconds: still paused at 1.9, moving again at
        // 2.1.
        host.RunSeconds(1.9f);
        Assert.True(mover.IsPaused);
        host.RunSeconds(0.2f);
        Assert.False(mover.IsPaused);
        Assert.True(mover.IsMoving);
    }

    /// <summary>
    /// Seven calls are enough to see two turnarounds. Loop goes from P2 back to P0, while PingPong
    /// walks back through P1 and does not report an end point twice.
    /// </summary>
    [Theory]
    [InlineData(PathMoverLoop.Loop, "P0 P1 P2 P0 P1 P2 P0")]
    [InlineData(PathMoverLoop.PingPong, "P0 P1 P2 P1 P0 P1 P2")]
    public void Looping_paths_go_on_past_the_last_waypoint(PathMoverLoop loop, string expected)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var (mover, recorder) = Straight(3, loop);
        mover.StartMove();
        host.RunUntil(() => recorder.Calls.Count >= 7, 60f);
        // The part after '@' is the time, which is cut off because this test is about order alone.
        Assert.Equal(expected, string.Join(" ", recorder.Calls.Take(7).Select(c => c.Split('@')[0])));
        Assert.True(mover.IsMoving);
    }

    [Fact]
    public void The_start_when_shown_flag_starts_the_move_when_the_object_is_shown_and_stop_ends_it()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var (mover, recorder) = Straight(2);
        mover.Object.Hide();
        mover.StartWhenShown = true;
        host.RunSeconds(1f);
        Assert.False(mover.IsMoving);
        mover.Object.Show();
        // Showing the object starts the move at once, before another frame runs.
        Assert.True(mover.IsMoving);
        host.RunSeconds(1.5f);
        // The move began at game time 1, so P0 is passed at 2. Stopping after 1.5 seconds leaves
        // the mover between the points, and P1 is never reported.
        mover.Stop();
        var stopped = mover.Transform.Position;
        host.RunSeconds(2f);
        Assert.Equal(stopped, mover.Transform.Position);
        Assert.Equal(new[] { "P0@2" }, recorder.Calls);
    }

    [Fact]
    public void The_navigation_form_starts_when_enabled_drives_its_agent_and_pauses_it()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var car = new SceneObject("car");
        var recorder = car.AddComponent<PathMoverRecorder>();
        var agent = car.AddComponent<NavAgent>();
        agent.Speed = 5f;
        var mover = car.AddComponent<PathMoverNav>();
        // The mover is disabled before the flag is set and the waypoint added, so it cannot start
        // on a path that is still empty.
        mover.Enabled = false;
        mover.StartWhenShown = true;
        var p = new SceneObject("P0");
        p.Transform.Position = new Vector3(0f, 0f, 10f);
        mover.Waypoints.Add(p.Transform);
        mover.Events.Add(new PathMoverEvent { Waypoint = 0, Calls = { new MethodBinding(recorder, nameof(PathMoverRecorder.Hit)) } });
        host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, car.Transform.Position);

        mover.Enabled = true;
        // At speed 5 the agent is about halfway along the 10 units when it is paused.
        host.RunSeconds(1f);
        mover.Pause();
        // The pause is passed on to the agent, which does the actual walking.
        Assert.True(agent.IsStopped);
        var held = car.Transform.Position;
        host.RunSeconds(1f);
        Assert.Equal(held, car.Transform.Position);
        mover.Resume();
        // About 5 units are left, so two seconds leave time to spare for the arrival and its
        // event.
        host.RunSeconds(2f);
        Assert.Single(recorder.Calls);
        Assert.False(mover.IsMoving);
        Assert.Equal(10f, car.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_mover_without_waypoints_warns_and_stays()
    {
        var host = GameHost.Create();
        var mover = new SceneObject("m").AddComponent<PathMoverSpline>();
        // An empty path is no error: the call logs a warning and leaves the mover idle.
        mover.StartMove();
        host.RunFrames(3);
        Assert.False(mover.IsMoving);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("no waypoints"));
    }
}
