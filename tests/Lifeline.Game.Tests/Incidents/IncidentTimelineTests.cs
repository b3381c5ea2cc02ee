using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>The step tables of the incidents, run on the simulated clock and compared with the engine's step trace.</summary>
public class IncidentTimelineTests
{
    /// <summary>One row of a step table: the step, its game time from the scene's start, the time scale after it, and whether the scene calls it directly (not scheduled).</summary>
    public sealed record Row(string Step, double At, float ScaleAfter, bool Direct = false);

    /// <summary>A scene's table, the step that shows the call button, and that moment in game and real seconds.</summary>
    public sealed record Timeline(int Slot, string Scene, Row[] Rows, string ButtonStep, double ButtonGame, double ButtonReal);

    public static readonly Timeline Zebra = new(11, "CutSceneZebraiLL", new Row[]
    {
        new("first frame", 0, 1, Direct: true),
        new("nxt0", 2, 1),
        new("nxt1", 8.5, 1),
        new("nxt2", 10.5, 1),
        new("nxt3", 11.5, 1),
        new("wait", 12.5, 2),
        new("HeartAttack", 13.5, 2),
        new("waitKK", 15.5, 2),
        new("SetCharacterAnim", 17.5, 2),
        new("OnDoctor", 24.5, 1),
        new("OnCallBt", 27.5, 1),
    }, "OnCallBt", 27.5, 21.5);

    public static readonly Timeline TruckBlast = new(4, "TruckBlast_CutS", new Row[]
    {
        new("first frame", 0, 2, Direct: true),
        new("StartGame", 0, 2, Direct: true),
        new("OnCamera", 5, 2),
        new("OnNextCamera", 15, 2),
        new("NextToNextCam", 23, 2),
        new("OnTyre", 25, 2),
        new("OnPassengers", 29, 2),
        new("OnCutSceneCam", 32, 2),
        new("OnObj", 35, 2),
        new("OnObj2", 37, 2),
        new("OnPolice", 42, 2),
        new("OnDoctor", 46, 2),
    }, "OnDoctor", 46, 23);

    public static TheoryData<string> Scenes => new() { nameof(Zebra), nameof(TruckBlast) };

    public static Timeline ByName(string name) => name == nameof(Zebra) ? Zebra : TruckBlast;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_step_runs_at_its_time_and_leaves_its_time_scale(string name)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        var timeline = ByName(name);
        var f = IncidentFixture.Load(host, timeline.Slot);
        f.RunTo(timeline.Rows[^1].At + 30);

        var trace = host.Trace.Where(t => t.Component == timeline.Scene).ToList();
        var scheduled = timeline.Rows.Where(r => !r.Direct).ToList();
        Assert.Equal(scheduled.Select(r => r.Step), trace.Select(t => t.Step));
        for (var i = 0; i < scheduled.Count; i++)
        {
            Assert.True(Math.Abs(trace[i].GameTime - f.StartGame - scheduled[i].At) < 1e-3,
                $"{scheduled[i].Step} ran at {trace[i].GameTime - f.StartGame:0.###} s, not {scheduled[i].At} s");
        }
        // The scale a row leaves is the one the next traced step finds (the last: the one still in force).
        var directScale = timeline.Rows.Where(r => r.Direct).Last().ScaleAfter;
        Assert.Equal(directScale, trace[0].TimeScale);
        for (var i = 0; i < scheduled.Count; i++)
        {
            var after = i + 1 < trace.Count ? trace[i + 1].TimeScale : Time.TimeScale;
            Assert.True(after == scheduled[i].ScaleAfter, $"after {scheduled[i].Step} the time scale is {after}, not {scheduled[i].ScaleAfter}");
        }
        Assert.Empty(host.Errors);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_call_button_appears_at_its_game_and_real_time_and_nothing_follows_it(string name)
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        var timeline = ByName(name);
        var f = IncidentFixture.Load(host, timeline.Slot);
        Assert.True(host.RunUntil(() => f.CallButton.ActiveInHierarchy, 60f));
        Assert.Equal(timeline.ButtonGame, Time.GameTimeExact - f.StartGame, 3);
        Assert.Equal(timeline.ButtonReal, Time.RealTimeExact - f.StartReal, 3);
        Assert.Equal(timeline.ButtonStep, host.Trace[^1].Step);

        var steps = host.Trace.Count;
        host.RunSeconds(100f);
        Assert.Equal(steps, host.Trace.Count(t => t.Component == timeline.Scene));
        Assert.Equal(timeline.Rows[^1].ScaleAfter, Time.TimeScale);
    }
}
