/*
 * Checks how pausing, the countdown and the chosen mode show up in a loaded gameplay scene. Each
 * test creates its own host, loads a level through MissionScene and reads the state back from
 * GameManager, Ui_Handler and the scene's components. The rescue tests play through the call and
 * boarding before they look at the timer, while in stunt mode TimeCount is already on after
 * loading. A rescue pause holds only the countdown, whereas a stunt pause also sets the time scale
 * to 0.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Rendering;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Mission;

public class PauseAndTimerTests
{
    [Fact]
    public void A_rescue_pause_stops_the_timer_but_not_the_world_and_resume_works_every_time()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        var ui = Ui_Handler.instance;
        var timer = SceneObject.FindComponent<TimerScript>()!;

        // The second round catches a resume that works once but leaves a panel, canvas or flag in
        // a state that breaks the next pause.
        for (var round = 0; round < 2; round++)
        {
            host.Click(ui.Banner.Parent!.FindChild("PauseButton")!);
            Assert.True(ui.Pause_Pannel.ActiveSelf);
            Assert.Equal(2, ui.countActive);
            Assert.False(g.TimeCount);
            Assert.False(g.VehicleMinimap.ActiveSelf);
            Assert.False(ui.Banner.ActiveSelf);
            Assert.Equal(1f, Engine.Core.Time.TimeScale);
            // The time scale is still 1, so the 3 seconds below do pass in the world and an
            // unchanged value shows that the timer itself is held.
            var left = timer.timeCount;
            host.RunSeconds(3f);
            Assert.Equal(left, timer.timeCount);

            // Hidden by hand so that the later check proves that resuming shows the canvas, not
            // that it was still up.
            g.VehicleCanvas.Hide();
            host.Click(ui.Pause_Pannel.FindChild("Box")!.FindChild("Resume")!);
            Assert.True(host.RunUntil(() => !ui.Pause_Pannel.ActiveSelf, 3f), $"resume {round + 1} did not close the pause panel");
            Assert.True(g.TimeCount);
            Assert.True(g.VehicleMinimap.ActiveSelf);
            Assert.True(ui.Banner.ActiveSelf);
            Assert.True(g.VehicleCanvas.ActiveSelf);
            Assert.Equal(1f, Engine.Core.Time.TimeScale);
            host.RunSeconds(1f);
            Assert.True(timer.timeCount < left);
        }
    }

    [Fact]
    public void A_stunt_pause_stops_the_world_and_resume_restarts_it()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 3, 0);
        Assert.False(g.Enabled);
        Assert.True(g.TimeCount);
        Ui_Handler.instance.GamePause();
        Assert.Equal(0f, Engine.Core.Time.TimeScale);
        Assert.False(g.TimeCount);
        Ui_Handler.instance.Resume();
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
        Assert.True(g.TimeCount);
        // Unlike a rescue resume, this one must leave the vehicle minimap hidden.
        Assert.False(g.VehicleMinimap.ActiveSelf);
    }

    [Fact]
    public void The_timer_counts_whole_seconds_and_fails_the_level_once_at_0()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        var timer = SceneObject.FindComponent<TimerScript>()!;
        // From 2.6 the first label must be 3, so the shown number is not simply cut down to 2.
        timer.timeCount = 2.6f;
        var labels = new List<string>();
        var fails = 0;
        // The incident and its call have already taken their time; the budget counts from boarding.
        var until = Engine.Core.Time.GameTime + 60f;
        while (Engine.Core.Time.GameTime < until && labels.Count < 400)
        {
            host.Frame();
            labels.Add(timer.timerText.Text);
            if (Ui_Handler.instance.Fail_Pannel.ActiveSelf)
            {
                // Hiding the panel after each count lets a second fail show up as a new one, since
                // the loop keeps running frames after the first.
                fails++;
                Ui_Handler.instance.Fail_Pannel.Hide();
            }
            if (labels.Count > 240) break;
        }
        // Distinct keeps the order of first appearance, so this checks the sequence as well as the
        // set of labels.
        Assert.Equal(["3", "2", "1", "0"], labels.Distinct().ToArray());
        Assert.DoesNotContain("-0", labels);
        Assert.Equal(1, fails);
        Assert.False(g.TimeCount);
        Assert.Equal(1, Ui_Handler.instance.countActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_scene_shows_the_object_set_of_its_mode(int mode)
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, mode, 1);
        var check = SceneObject.FindComponent<CheckForMode>()!;
        var stunt = mode == 3;
        Assert.Equal(!stunt, g.Enabled);
        Assert.Same(stunt ? check.stuntSky : check.rescueSky, Sky.Material);
        Assert.All(check.cityJungle, o => Assert.Equal(!stunt, o.ActiveSelf));
        Assert.Equal(stunt, check.pauseBt.ActiveSelf);
        Assert.Equal(stunt, check.timer.ActiveSelf);
        Assert.Equal(stunt, g.TimeCount);
        Assert.Same(g, GameManager.instance);
        Assert.Equal(0, SavedSettings.GetInt(PrefKeys.CSL_NO));
    }
}
