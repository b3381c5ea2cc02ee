using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Incidents;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;
using Lifeline.Game.Tests.Mission;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>Whole first levels in the real gameplay scene: from the first frame through the incident and the call to the instruction panel.</summary>
public class IncidentPlayTests
{
    public sealed record Level(int Mode, int Slot, string Scene, double ButtonGame, double ButtonReal, double CallGame, double CallReal);

    public static TheoryData<string> Levels => new() { "city 0", "animal 0" };

    private static Level Of(string name) => name == "city 0"
        ? new Level(GameModes.CityRescue, 4, nameof(TruckBlast_CutS), 46, 23, 31, 15.5)
        : new Level(GameModes.AnimalRescue, 11, nameof(CutSceneZebraiLL), 27.5, 21.5, 24, 24);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_first_level_runs_from_its_incident_through_the_call_to_the_instruction_panel(string name)
    {
        var level = Of(name);
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        // The real gameplay scene, with the mission tests' stand-in vehicle part until the vehicle forms land.
        MissionScene.Load(host, level.Mode, 0);

        var gm = GameManager.instance;
        Assert.Equal(level.Slot, gm.LevelCount);
        var row = gm._ambulanceLevels[level.Slot];
        Assert.True(row.CutScene.ActiveInHierarchy);
        Assert.Equal(level.Scene, row.CutScene.GetComponent<Component>()!.GetType().Name);
        Assert.False(gm.skipbutton.ActiveSelf);
        var firstGame = Time.GameTimeExact;
        var firstReal = Time.RealTimeExact;

        Assert.True(host.RunUntil(() => row.CallButton.ActiveInHierarchy, 60f));
        Assert.Equal(level.ButtonGame, Time.GameTimeExact - firstGame, 2);
        Assert.Equal(level.ButtonReal, Time.RealTimeExact - firstReal, 2);
        Assert.True(SceneObject.Find("CallRingSound")!.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        Assert.False(gm.InstructionPannel.ActiveSelf);

        host.Frame();
        host.Click(row.CallButton);
        var pressGame = Time.GameTimeExact;
        var pressReal = Time.RealTimeExact;
        var dialogue = row.CallButton.GetComponent<CallDialogue>()!;
        Assert.True(host.RunUntil(() => dialogue.First.ActiveInHierarchy, 10f));
        Assert.True(host.RunUntil(() => gm.InstructionPannel.ActiveInHierarchy, 60f));
        Assert.Equal(level.CallGame, Time.GameTimeExact - pressGame, 2);
        Assert.Equal(level.CallReal, Time.RealTimeExact - pressReal, 2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(row.CutScene.ActiveSelf);
        Assert.False(row.CallButton.ActiveSelf);
        Assert.False(dialogue.First.ActiveInHierarchy);
        Assert.Equal(row.levelInstruction, gm.InstructionText.Text);
        Assert.Empty(MissionScene.UnexpectedErrors(host));

        // The instruction panel's button hands over to the robot.
        host.Click(gm.InstructionPannel.FindChild("StartButton")!);
        Assert.False(gm.InstructionPannel.ActiveSelf);
        Assert.True(gm.Player.ActiveInHierarchy);
        Assert.Equal(level.Slot, SavedSettings.GetInt(PrefKeys.CSL_NO));
    }
}
