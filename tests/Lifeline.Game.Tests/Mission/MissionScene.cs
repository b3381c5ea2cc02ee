using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;

namespace Lifeline.Game.Tests.Mission;

/// <summary>Loads the gameplay scene (with the stand-in vehicle part) for a chosen mode and level.</summary>
internal static class MissionScene
{
    /// <summary>Registers the gameplay scene and tiny stand-ins of the main menu (1) and the level selection (2).</summary>
    public static void Register()
    {
        Engine.Core.Scenes.Register(GameplayScene.Name, () => GameplayScene.Build(StandInVehicles.Build), GameplayScene.BuildIndex);
        Engine.Core.Scenes.Register(GameplayScene.MainMenuScene, () => _ = new SceneObject("MainMenuStandIn"), 1);
        Engine.Core.Scenes.Register(GameplayScene.LevelSelectionScene, () => _ = new SceneObject("SelectionStandIn"), 2);
    }

    /// <summary>Writes the menus' choices, loads the gameplay scene and runs its first frame.</summary>
    public static GameManager Load(GameHost host, int mode, int level, int vehicle = 0)
    {
        SavedSettings.SetInt(PrefKeys.Mode, mode);
        SavedSettings.SetInt(mode == 2 ? PrefKeys.CurrentLevel2 : mode == 3 ? PrefKeys.CurrentLevel3 : PrefKeys.CurrentLevel, level);
        SavedSettings.SetInt(PrefKeys.CurrentVehicle, vehicle);
        Register();
        host.LoadScene(GameplayScene.Name);
        host.Frame();
        return GameManager.instance;
    }

    /// <summary>The (mode, chosen level) that plays a level slot.</summary>
    public static (int Mode, int Level) LevelOf(int slot) => slot < 10
        ? (1, GameManager.CityLevelSlots.ToList().IndexOf(slot))
        : (2, GameManager.AnimalLevelSlots.ToList().IndexOf(slot));

    /// <summary>Loads the level that plays a slot.</summary>
    public static GameManager LoadSlot(GameHost host, int slot)
    {
        var (mode, level) = LevelOf(slot);
        return Load(host, mode, level);
    }

    /// <summary>The errors logged so far (every operation the level-end sequence calls now exists on the vehicle forms).</summary>
    public static IReadOnlyList<LogEntry> UnexpectedErrors(GameHost host) => host.Errors;

    /// <summary>Loads a slot and plays it up to the pick-up hand-over: the robot stands at the patient, the task panel is up.</summary>
    public static GameManager AtPatient(GameHost host, int slot)
    {
        var g = LoadSlot(host, slot);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        player.DriveToPatient();
        return g;
    }
}
