/*
 * Plays first levels in the real gameplay scene, started from saved settings as in the game. The
 * main test follows one level from the first frame to the button, through the call to the
 * instruction panel and on to the robot, and compares game and real durations with the Level
 * record. The other test checks that the site's own lorry stays hidden until the incident is over.
 * Settings must be written before the scene is loaded, because the controller picks its slot from
 * them.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Incidents;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>Whole first levels in the gameplay scene as the game ships it: from the first frame through the incident and the call to the instruction panel.</summary>
public class IncidentPlayTests
{
    /// <summary>
    /// Button times count from the scene's first frame, call times from the press. Game and real
    /// time are kept apart because the time scale changes: the city incident passes 46 game seconds
    /// in 23 real ones, an average scale of 2, while the animal call takes 24 of both.
    /// </summary>
    public sealed record Level(int Mode, int Slot, string Scene, double ButtonGame, double ButtonReal, double CallGame, double CallReal);

    public static TheoryData<string> Levels => new() { "city 0", "animal 0" };

    /// <summary>
    /// A name other than "city 0" gives the animal level, so a new entry in Levels needs its own
    /// case here.
    /// </summary>
    private static Level Of(string name) => name == "city 0"
        ? new Level(GameModes.CityRescue, 4, nameof(TruckBlast_CutS), 46, 23, 31, 15.5)
        : new Level(GameModes.AnimalRescue, 11, nameof(CutSceneZebraiLL), 27.5, 21.5, 24, 24);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_first_level_runs_from_its_incident_through_the_call_to_the_instruction_panel(string name)
    {
        var level = Of(name);
        var host = GameHost.Create(BuildList.Register);
        host.FrameTime = 0.05f;
        host.TraceSteps = true;
        SavedSettings.SetInt(PrefKeys.Mode, level.Mode);
        // Each mode keeps its level index under its own key. Index 0 leads to slot 4 in city
        // rescue and to slot 11 in animal rescue.
        SavedSettings.SetInt(level.Mode == GameModes.CityRescue ? PrefKeys.CurrentLevel : PrefKeys.CurrentLevel2, 0);
        host.LoadScene(GameplayScene.BuildIndex);
        host.Frame();

        var gm = GameManager.instance;
        Assert.Equal(level.Slot, gm.LevelCount);
        var row = gm._ambulanceLevels[level.Slot];
        Assert.True(row.CutScene.ActiveInHierarchy);
        Assert.Equal(level.Scene, row.CutScene.GetComponent<Component>()!.GetType().Name);
        Assert.False(gm.skipbutton.ActiveSelf);
        // Zero is taken after the first frame, the same starting point the fixture uses.
        var firstGame = Time.GameTimeExact;
        var firstReal = Time.RealTimeExact;

        Assert.True(host.RunUntil(() => row.CallButton.ActiveInHierarchy, 60f));
        // Compared to two decimals, so with frames of 0.05 s even a single late frame fails the
        // test.
        Assert.Equal(level.ButtonGame, Time.GameTimeExact - firstGame, 2);
        Assert.Equal(level.ButtonReal, Time.RealTimeExact - firstReal, 2);
        Assert.True(SceneObject.Find("CallRingSound")!.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
        Assert.False(gm.InstructionPannel.ActiveSelf);

        host.Frame();
        host.Click(row.CallButton);
        // Both clocks are read again at the press, so the call's length does not depend on how
        // long the button stood waiting.
        var pressGame = Time.GameTimeExact;
        var pressReal = Time.RealTimeExact;
        var dialogue = row.CallButton.GetComponent<CallDialogue>()!;
        // Waiting for the first panel proves that the dialogue was really shown; its absence at
        // the end would otherwise prove little.
        Assert.True(host.RunUntil(() => dialogue.First.ActiveInHierarchy, 10f));
        Assert.True(host.RunUntil(() => gm.InstructionPannel.ActiveInHierarchy, 60f));
        Assert.Equal(level.CallGame, Time.GameTimeExact - pressGame, 2);
        Assert.Equal(level.CallReal, Time.RealTimeExact - pressReal, 2);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(row.CutScene.ActiveSelf);
        Assert.False(row.CallButton.ActiveSelf);
        Assert.False(dialogue.First.ActiveInHierarchy);
        Assert.Equal(row.levelInstruction, gm.InstructionText.Text);
        Assert.Empty(host.Errors);

        // The instruction panel's button hands over to the robot.
        host.Click(gm.InstructionPannel.FindChild("StartButton")!);
        Assert.False(gm.InstructionPannel.ActiveSelf);
        Assert.True(gm.Player.ActiveInHierarchy);
        // The tyre blast sets this key to 0 when it starts, so finding slot 4 here shows that it
        // was written later.
        Assert.Equal(level.Slot, SavedSettings.GetInt(PrefKeys.CSL_NO));
    }
}

/// <summary>The gameplay scene never shows the incident's props and the site's stand-ins for them at once.</summary>
public class IncidentSitePropTests
{
    [Fact]
    public void The_parked_lorry_of_the_tyre_blast_site_appears_only_once_the_incident_is_over()
    {
        var host = GameHost.Create(BuildList.Register);
        host.FrameTime = 0.05f;
        SavedSettings.SetInt(PrefKeys.Mode, GameModes.CityRescue);
        SavedSettings.SetInt(PrefKeys.CurrentLevel, 0);
        host.LoadScene(GameplayScene.BuildIndex);
        host.Frame();
        var gm = GameManager.instance;
        var row = gm._ambulanceLevels[4];
        // The incident has a "Truck" of its own, so the cut scene is left out of the search to get
        // the site's parked lorry.
        var lorry = FindHidden("Truck", row.CutScene);
        Assert.NotNull(lorry);
        Assert.False(lorry!.ActiveSelf);
        gm.skip();
        Assert.True(lorry.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Searches depth first from each root of the scene, hidden objects included, and returns the
    /// first match or null. The excluded object also supplies the scene to search.
    /// </summary>
    private static SceneObject? FindHidden(string name, SceneObject exclude)
    {
        foreach (var root in exclude.Scene!.RootObjects)
        {
            var found = Search(root);
            if (found != null) return found;
        }
        return null;

        SceneObject? Search(SceneObject o)
        {
            // Returning here cuts off the whole branch, so children of the excluded object are not
            // visited either.
            if (o == exclude) return null;
            if (o.Name == name) return o;
            foreach (var c in o.Children)
                if (Search(c) is { } f) return f;
            return null;
        }
    }
}
