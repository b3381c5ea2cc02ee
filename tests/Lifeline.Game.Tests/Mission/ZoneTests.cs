/*
 * Checks what happens when the robot or the ambulance enters a trigger zone: the gate offers the
 * door button, and the water fails the level. The tests move objects straight into a zone and then
 * run a few frames so that the contact is noticed. The gate is reached through the static
 * Level_Deside.InsT, and results are read from GameManager and Ui_Handler. All but the last use
 * MissionScene; the last loads the registered gameplay scene.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Mission;

/// <summary>The trigger zones the mission owns: the boarding gate and the water.</summary>
public class ZoneTests
{
    [Fact]
    public void Walking_into_the_gate_swaps_the_robot_buttons_for_the_door_button_and_back()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        var gate = Level_Deside.InsT;
        // Must be one of the controls the gate switches, which the next assertion confirms;
        // otherwise its visibility would say nothing about the gate.
        var jump = g.PlayerCanvas.GetChild(1);
        Assert.Contains(jump, gate.UI);

        g.Player.Transform.Position = gate.Transform.Position;
        host.RunFrames(3);
        Assert.True(gate.Door_Open_Button.ActiveSelf);
        Assert.False(jump.ActiveSelf);
        Assert.Equal(g.LevelCount, gate.val);

        // Twenty units away is outside the zone, so leaving has to undo both changes.
        g.Player.Transform.Position = gate.Transform.Position + new Vector3(20f, 0f, 0f);
        host.RunFrames(3);
        Assert.False(gate.Door_Open_Button.ActiveSelf);
        Assert.True(jump.ActiveSelf);
    }

    [Fact]
    public void The_gate_ignores_the_robot_once_it_has_boarded()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0);
        g.skip();
        g.GamePlay();
        // A number unlike the level in play, so it is recognisable below: gate.val takes it over
        // although the door button stays hidden.
        Engine.Platform.SavedSettings.SetInt(PrefKeys.CSL_NO, 27);
        var gate = Level_Deside.InsT;
        g.Player.Transform.Position = gate.Transform.Position;
        host.RunFrames(3);
        Assert.False(gate.Door_Open_Button.ActiveSelf);
        Assert.Equal(27, gate.val);
    }

    [Fact]
    public void Water_stops_the_timer_at_once_and_fails_the_level_half_a_second_later()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 2, 0);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        var river = SceneObject.FindWithTag(Tags.Water)!;
        g.Ambulance.Transform.Position = river.Transform.Position + new Vector3(0f, -0.5f, 0f);
        host.RunFrames(2);
        Assert.False(g.TimeCount);
        Assert.False(Ui_Handler.instance.Fail_Pannel.ActiveSelf);
        // Brackets the half-second delay: no panel after 0.45 s, a panel after 0.55 s.
        host.RunSeconds(0.45f);
        Assert.False(Ui_Handler.instance.Fail_Pannel.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.True(Ui_Handler.instance.Fail_Pannel.ActiveSelf);
        // The ambulance stays in the water throughout, yet the failure may count only once.
        Assert.Equal(1, Ui_Handler.instance.countActive);
    }

    [Fact]
    public void The_shipped_ambulance_driven_into_the_river_fails_the_level()
    {
        var host = GameHost.Create();
        Lifeline.Game.Scenes.BuildList.Register();
        // Written before the scene loads, so that the mode is in place while the scene is being
        // built.
        Engine.Platform.SavedSettings.SetInt(PrefKeys.Mode, 2);
        host.LoadScene(Lifeline.Game.Scenes.GameplayScene.BuildIndex);
        host.Frame();
        var g = GameManager.instance;
        g.skip();
        g.GamePlay();
        // Stands for walking to the gate and pressing its button; one frame later the mission
        // timer must be running.
        Level_Deside.InsT.Level();
        host.Frame();
        Assert.True(g.TimeCount);
        var river = SceneObject.FindWithTag(Tags.Water)!;
        g.Ambulance.Transform.Position = river.Transform.Position;
        host.RunFrames(3);
        Assert.False(g.TimeCount);
        host.RunSeconds(0.6f);
        Assert.True(Ui_Handler.instance.Fail_Pannel.ActiveSelf);
    }
}
