/*
 * Runs the start of a mission through the real gameplay scene, from the waiting call to the first
 * drive. Tests load a scene with MissionScene, then drive it by clicking buttons, through
 * ScriptedPlayer or by calling GameManager directly, and read the result from scene objects, the
 * log and the saved stage under PrefKeys.CSL_NO. The order is call, start, placing the robot, then
 * the gate; the ambulance and its timer come into being at the gate, so the earlier steps are
 * checked for their absence.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Mission;

public class BoardingTests
{
    /// <summary>
    /// Skipping has to leave the scene as if the call had been taken: cut scene, call button,
    /// ringing and the skip button itself are gone, and the instruction panel carries the row's
    /// text. Mode 1 shows the city hospital's location and hides the animal one.
    /// </summary>
    [Fact]
    public void The_skip_button_starts_the_mission_before_the_call()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 3);
        // The cut scenes can leave the time scale at 2, so the test sets it first; without this,
        // the check for 1 would pass even if skipping never reset it.
        Engine.Core.Time.TimeScale = 2f;
        host.Click(g.skipbutton);

        var row = g._ambulanceLevels[g.LevelCount];
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
        Assert.True(g.InstructionPannel.ActiveSelf);
        Assert.Equal(row.levelInstruction, g.InstructionText.Text);
        Assert.False(row.CutScene.ActiveSelf);
        Assert.False(row.CallButton.ActiveInHierarchy);
        Assert.False(g.skipbutton.ActiveSelf);
        Assert.False(g.CallSound.ActiveSelf);
        Assert.True(g.City_Hpl_Loc.ActiveSelf);
        Assert.False(g.Ani_Hpl_Loc.ActiveSelf);
        Assert.True(g.PlayerCamera.ActiveSelf);
    }

    /// <summary>
    /// GamePlay is called twice here: once by way of the start button and once by hand. The first
    /// call places the robot at the animal start point, stores stage 12 and aims the arrow at the
    /// object tagged Dummy; the second may repeat the map and the log line but must not move the
    /// robot.
    /// </summary>
    [Fact]
    public void The_start_button_places_the_robot_once_and_then_only_points_at_the_gate()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 2, 4);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();

        Assert.True(g.Player.ActiveSelf);
        Assert.Equal(g.Ani_Ply_Pos.Transform.Position, g.Player.Transform.Position);
        Assert.True(g.PlayerCanvas.ActiveSelf && g.TouchPad.ActiveSelf && g.VehicleMinimap.ActiveSelf);
        Assert.True(g.Ani_Hpl_Loc.ActiveSelf);
        Assert.Equal(12, SavedSettings.GetInt(PrefKeys.CSL_NO));
        Assert.Same(SceneObject.FindWithTag("Dummy")!.Transform, RobotController.instance!.Arrow!.GetComponent<AmbulanceArrow>()!.target);
        Assert.True(Level_Deside.InsT.Map.ActiveSelf);
        Assert.Single(Log.Lines, l => l == "...........................................Enter Amb Else");

        // Hiding the map and moving the robot to (1, 2, 3) makes the second call's effects
        // visible: the map must return while the position stays.
        Level_Deside.InsT.Map.Hide();
        g.Player.Transform.Position = new Vector3(1f, 2f, 3f);
        g.GamePlay();
        Assert.Equal(new Vector3(1f, 2f, 3f), g.Player.Transform.Position);
        Assert.True(Level_Deside.InsT.Map.ActiveSelf);
        Assert.Equal(2, Log.Lines.Count(l => l == "...........................................Enter Amb Else"));
        Assert.Null(g.Ambulance);
    }

    /// <summary>
    /// Slot 0 differs from the level above: a repeated GamePlay puts the robot back at the city
    /// start point, so moving it to the origin in between must not last.
    /// </summary>
    [Fact]
    public void Slot_0_gets_its_music_and_tool_picture_when_the_robot_is_placed_and_places_it_again()
    {
        var host = GameHost.Create();
        var g = MissionScene.LoadSlot(host, 0);
        Assert.False(g.Audios[0].ActiveSelf);
        g.skip();
        g.GamePlay();
        Assert.True(g.Audios[0].ActiveSelf);
        Assert.Equal(g.instrumentImg, g.instrumentBt.Sprite);
        g.Player.Transform.Position = Vector3.Zero;
        g.GamePlay();
        Assert.Equal(g.City_Ply_Pos.Transform.Position, g.Player.Transform.Position);
    }

    [Fact]
    public void Boarding_spawns_the_ambulance_and_the_pick_up_zone_and_starts_the_timer()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        // The gate object is kept before boarding, because boarding destroys it and the test still
        // needs the reference to ask whether it is alive.
        var gate = Level_Deside.InsT.Object;
        player.Board();

        var row = g._ambulanceLevels[g.LevelCount];
        Assert.Equal(GameManager.BoardedStage, SavedSettings.GetInt(PrefKeys.CSL_NO));
        Assert.False(gate.IsAlive);
        Assert.NotNull(g.Ambulance);
        Assert.Equal(Tags.Vehicle, g.Ambulance.Tag);
        // The position gets a small tolerance, as the spawned vehicle may have settled slightly by
        // the time it is read.
        Assert.True(Vector3.Distance(row.VehiclePoint.Transform.Position, g.Ambulance.Transform.Position) < 0.05f);
        Assert.Same(g.Ambulance, g.flyController.MianGroundAmbulance);
        var pick = SceneObject.FindWithTag(Tags.PickCollider)!;
        Assert.Equal(row.PatientPoint.Transform.Position, pick.Transform.Position);
        Assert.Same(pick.Transform, g.Ambulance.GetComponent<AmbulanceController>()!.Arrow!.GetComponent<AmbulanceArrow>()!.target);
        Assert.True(g.TimeCount);
        Assert.False(g.Player.ActiveSelf || g.PlayerCanvas.ActiveSelf || g.InstructionPannel.ActiveSelf);
        Assert.True(g.VehicleCamera.ActiveSelf && g.VehicleCanvas.ActiveSelf);
        Assert.True(row.WayToPick.ActiveSelf && row.GamePlayObject.ActiveSelf);
        Assert.Equal(row.WorkingText[0], g.WorkingText.Text);
        Assert.True(g.skipbutton.ActiveSelf == false);
        var timer = SceneObject.FindComponent<TimerScript>()!;
        // The clock is already counting, so the remaining time is matched to within 1 of the row's
        // Timer, not exactly.
        Assert.Equal(row.Timer, timer.timeCount, 1f);
        Assert.True(Ui_Handler.instance.Banner.ActiveSelf);
        Assert.NotNull(UiQueries.FindButtonByLabel("Pause"));
    }

    /// <summary>
    /// The door's action depends on the saved stage. With 20 stored, Level removes the gate but
    /// neither spawns an ambulance, starts the clock nor rewrites the stage.
    /// </summary>
    [Fact]
    public void The_door_button_at_a_later_stage_only_removes_the_gate()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 2);
        g.skip();
        // Written after skip, so that it replaces whatever stage the mission start stored.
        SavedSettings.SetInt(PrefKeys.CSL_NO, 20);
        var gate = Level_Deside.InsT;
        gate.Level();
        host.Frame();
        Assert.False(gate.Object.IsAlive);
        Assert.Equal(20, SavedSettings.GetInt(PrefKeys.CSL_NO));
        Assert.Null(g.Ambulance);
        Assert.False(g.TimeCount);
    }
}
