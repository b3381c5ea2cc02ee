using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Tests.Mission;

/// <summary>
/// Plays a rescue level the way a careful player does: answers the call, boards, drives (by moving the vehicle into
/// the zones) and walks to every marker, pressing the button that shows up. Where the stand-in vehicle forms do not
/// react to a zone, it makes the calls the vehicle forms make.
/// </summary>
internal sealed class ScriptedPlayer(GameHost host)
{
    private static GameManager G => GameManager.instance;

    /// <summary>The task steps begun, in order.</summary>
    public List<int> Steps { get; } = new();

    /// <summary>The task buttons pressed, by field name, in order.</summary>
    public List<string> Buttons { get; } = new();

    /// <summary>The 14 task buttons by field name.</summary>
    public static IReadOnlyList<(string Name, SceneObject Button)> TaskButtons => new[]
    {
        (nameof(GameManager.Pullbutton), G.Pullbutton), (nameof(GameManager.OpenVanDoor), G.OpenVanDoor),
        (nameof(GameManager.PickInstrument), G.PickInstrument), (nameof(GameManager.CuttingButton), G.CuttingButton),
        (nameof(GameManager.pickpatient), G.pickpatient), (nameof(GameManager.StraitcherButton), G.StraitcherButton),
        (nameof(GameManager.DoorButton), G.DoorButton), (nameof(GameManager.StandtoSitButton), G.StandtoSitButton),
        (nameof(GameManager.PumpHeartButton), G.PumpHeartButton), (nameof(GameManager.StandUpButton), G.StandUpButton),
        (nameof(GameManager.DoorOpenButton), G.DoorOpenButton), (nameof(GameManager.ActiveSprayButton), G.ActiveSprayButton),
        (nameof(GameManager.SprayingButton), G.SprayingButton), (nameof(GameManager.VlcButton), G.VlcButton),
    };

    private AmbulanceLevels Row => G._ambulanceLevels[G.LevelCount];

    /// <summary>Answers the call (the call button of the level's incident).</summary>
    public void AnswerCall()
    {
        Assert.True(host.RunUntil(() => Row.CallButton.ActiveInHierarchy, 120f), "the call button never showed");
        host.Click(Row.CallButton);
        // A built incident plays its call dialogue (up to 31 s of game time) before mission start.
        Assert.True(host.RunUntil(() => G.InstructionPannel.ActiveSelf, 60f), "the call never reached mission start");
    }

    /// <summary>Presses the instruction panel's start button: the robot is placed at the start spot.</summary>
    public void StartMission()
    {
        host.Click(G.InstructionPannel.FindChild("StartButton")!);
        Assert.False(G.InstructionPannel.ActiveSelf);
    }

    /// <summary>Walks the robot into the boarding gate and presses its door button.</summary>
    public void Board()
    {
        var gate = Level_Deside.InsT;
        G.Player.Transform.Position = gate.Transform.Position;
        host.RunFrames(3);
        if (gate.Door_Open_Button.ActiveInHierarchy) host.Click(gate.Door_Open_Button);
        else gate.Level();
        host.Frame();
    }

    /// <summary>Drives the ambulance into the pick-up zone: the robot steps out and the task loop starts.</summary>
    public void DriveToPatient()
    {
        var zone = SceneObject.FindWithTag(Tags.PickCollider)!;
        G.Ambulance.Transform.Position = zone.Transform.Position;
        host.RunFrames(3);
        if (G.Workingpannel.ActiveSelf || !zone.IsAlive || zone.Tag != Tags.PickCollider) return;
        // What the ambulance does at the pick-up zone.
        zone.Tag = Tags.Untagged;
        var amb = G.Ambulance.GetComponent<AmbulanceController>()!;
        G.Ambulance.Transform.SetPositionAndRotation(Row.vehiclePickPoint.Position, Row.vehiclePickPoint.Rotation);
        G.Ambulance.GetComponent<RigidBody>()!.IsKinematic = true;
        G.VehicleCamera.Hide();
        G.VehicleCanvas.Hide();
        G.Player.Show();
        G.Player.Transform.SetPositionAndRotation(amb.PlayerPoint!.Transform.Position, amb.PlayerPoint.Transform.Rotation);
        G.PlayerCamera.Transform.Rotation = G.Player.Transform.Rotation;
        G.PlayerCamera.Show();
        G.TouchPad.Show();
        G.Workingpannel.Show();
        G.InstructionText.Text = Row.WorkingText[G.WorkingCount];
        G.VehicleMinimap.Hide();
        Row.WayToPick.Hide();
        amb.Arrow!.Hide();
        Component.Destroy(zone);
        host.Frame();
    }

    /// <summary>Plays the task loop to its end (the level won); false when it did not end within the time.</summary>
    public bool PlayTasks(float maxSeconds = 600f)
    {
        var end = Time.RealTime + maxSeconds;
        while (Time.RealTime < end)
        {
            if (_won) return true;
            if (G.Workingpannel.ActiveSelf)
            {
                Assert.True(host.RunUntil(() => !G.Workingpannel.ActiveSelf, 5.2f), "the task panel stayed up");
                Steps.Add(G.WorkingCount);
                continue;
            }
            if (PressVisibleButton()) continue;
            if (FindUntaken() is { } marker)
            {
                TakeMarker(marker);
                continue;
            }
            if (SceneObject.FindWithTag(Tags.VlcCollider) is { } propZone)
            {
                G.Player.Transform.Position = propZone.Transform.Position;
                host.RunFrames(2);
                if (!G.VlcButton.ActiveSelf) G.VlcButton.Show();
                continue;
            }
            if (SceneObject.FindWithTag(Tags.DropCollider) is { } drop)
            {
                ReachDropZone(drop);
                continue;
            }
            host.Frame();
        }
        return false;
    }

    private bool _won;

    private bool PressVisibleButton()
    {
        foreach (var (name, button) in TaskButtons)
        {
            if (!button.ActiveInHierarchy) continue;
            Buttons.Add(name);
            if (name is nameof(GameManager.PumpHeartButton) or nameof(GameManager.SprayingButton))
            {
                host.Hold(button);
                Assert.True(host.RunUntil(() => !button.ActiveSelf, 10.5f), $"{name} never completed");
                host.Release();
                host.Frame();
            }
            else host.Click(button);
            Assert.False(button.ActiveSelf, $"{name} is still up after its press");
            return true;
        }
        return false;
    }

    private static SceneObject? FindUntaken()
    {
        foreach (var m in SceneObject.FindAllWithTag(Tags.WorkingCollider))
            if (!m.GetComponent<WorkingCheck>()!.once) return m;
        return null;
    }

    private void TakeMarker(SceneObject marker)
    {
        G.Player.Transform.SetPositionAndRotation(marker.Transform.Position, marker.Transform.Rotation);
        host.RunFrames(2);
        var check = marker.GetComponent<WorkingCheck>()!;
        if (check.once) return;
        // What the robot does when it walks into a task marker.
        check.once = true;
        marker.GetChild(0).Hide();
        G.PlayerCanvas.Hide();
        G.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>()!.BindingsEnabled = false;
        G.working();
        host.Frame();
    }

    private void ReachDropZone(SceneObject drop)
    {
        var onFoot = G.Player.ActiveInHierarchy;
        var mover = onFoot ? G.Player : G.Ambulance;
        mover.Transform.Position = drop.Transform.Position;
        host.RunFrames(3);
        if (drop.IsAlive)
        {
            // What the robot (on foot) or the ambulance does at a drop zone.
            Component.Destroy(drop);
            if (onFoot && G.LevelCount is 15 or 17)
            {
                G.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>()!.BindingsEnabled = false;
                RobotController.instance!.patient[G.LevelCount].Hide();
                G.working();
                host.RunSeconds(3.5f);
                Ui_Handler.instance.GameCompleted();
            }
            else Ui_Handler.instance.GameCompleted();
        }
        // The robot's own handler wins an on-foot drop zone of slots 15 and 17 3.5 s after entry.
        else host.RunUntil(() => !G.TimeCount, 4f);
        host.Frame();
        _won = true;
    }
}
