using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;

namespace Lifeline.Game.Tests.Vehicles;

/// <summary>Loads the real gameplay scene on a chosen level, as the menus leave it.</summary>
internal static class GameplayLevel
{
    /// <summary>Writes the menus' choices (the level open on its track), loads the gameplay scene and runs a frame.</summary>
    public static GameManager Load(GameHost host, int mode, int level, int vehicle = 0)
    {
        SavedSettings.SetInt(PrefKeys.Mode, mode);
        SavedSettings.SetInt(mode == 2 ? PrefKeys.CurrentLevel2 : PrefKeys.CurrentLevel, level);
        SavedSettings.SetInt(mode == 2 ? PrefKeys.LevelLock2 : PrefKeys.LevelLock, level);
        SavedSettings.SetInt(PrefKeys.CurrentVehicle, vehicle);
        // The build list outlives hosts and other tests register stand-ins under the same name: register the real one.
        BuildList.Register();
        Engine.Core.Scenes.Register(GameplayScene.Name, GameplayScene.Build, GameplayScene.BuildIndex);
        host.LoadScene(GameplayScene.BuildIndex);
        host.Frame();
        return GameManager.instance;
    }

    /// <summary>The (mode, chosen level) of a level slot.</summary>
    public static (int Mode, int Level) Of(int slot) => slot < 10
        ? (1, GameManager.CityLevelSlots.ToList().IndexOf(slot))
        : (2, GameManager.AnimalLevelSlots.ToList().IndexOf(slot));

    /// <summary>Loads a slot and plays it with the bot up to the boarding: the player drives the ground ambulance.</summary>
    public static (GameManager G, RescueBot Bot) Boarded(GameHost host, int slot = 4)
    {
        var (mode, level) = Of(slot);
        var g = Load(host, mode, level);
        var bot = new RescueBot(host);
        bot.StartLevel();
        bot.Board();
        return (g, bot);
    }
}
