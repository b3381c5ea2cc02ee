using Lifeline.Engine.Core;
using SceneList = Lifeline.Engine.Core.Scenes;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Scenes;

/// <summary>
/// The temporary front screen that stands in for the main menu and the level selection until those screens
/// exist: it starts the highest open level of the chosen rescue mode.
/// </summary>
public class StandInMenu : Component
{
    /// <summary>Build index of the gameplay scene.</summary>
    public int GameplayIndex = 4;

    /// <summary>Starts city rescue at its highest open level.</summary>
    public void PlayCity() => Play(GameModes.CityRescue, PrefKeys.LevelLock, PrefKeys.CurrentLevel);

    /// <summary>Starts animal rescue at its highest open level.</summary>
    public void PlayAnimals() => Play(GameModes.AnimalRescue, PrefKeys.LevelLock2, PrefKeys.CurrentLevel2);

    private void Play(int mode, string lockKey, string levelKey)
    {
        SavedSettings.SetInt(PrefKeys.Mode, mode);
        SavedSettings.SetInt(levelKey, Math.Clamp(SavedSettings.GetInt(lockKey), 0, GameModes.LevelsPerTrack - 1));
        SceneList.Load(GameplayIndex);
    }
}
