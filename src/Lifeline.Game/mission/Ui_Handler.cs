using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;

namespace Lifeline.Game.Mission;

/// <summary>The result handler of the gameplay scene: level won and failed, pause and resume, next, restart, main menu.</summary>
public class Ui_Handler : Component
{
    /// <summary>Coins paid for every won level.</summary>
    public const int WinCoins = 1800;

    /// <summary>The running handler.</summary>
    public static Ui_Handler instance = null!;

    /// <summary>Scene names loaded for restart and next level, for the main menu and for the level selection.</summary>
    public string This_Scene = "", MM_Scene = "", Level_Scene = "";

    /// <summary>The three result panels.</summary>
    public SceneObject Complete_Pannel = null!, Fail_Pannel = null!, Pause_Pannel = null!;

    /// <summary>Hidden while a panel shows, shown again on resume.</summary>
    public SceneObject Banner = null!;

    /// <summary>Holders of the level-end sequences of city and animal rescue; showing one starts it.</summary>
    public SceneObject City_EndCS = null!, Ani_EndCS = null!;

    /// <summary>The last panel opened: 0 level won, 1 level failed, 2 paused.</summary>
    public int countActive;

    // The first result of a level stands: a drop zone reached twice, or a fail after the win, must not pay
    // again or turn a won level into a lost one.
    private Outcome _outcome;
    private bool _levelDone;

    private enum Outcome { None, Won, Failed }

    private static GameManager G => GameManager.instance;

    private static int Mode => SavedSettings.GetInt(PrefKeys.Mode);

    protected override void Wake() => instance = this;

    /// <summary>Level won: the unlock rule, 1800 coins, then the mode's level-end sequence.</summary>
    public void GameCompleted()
    {
        if (_outcome != Outcome.None)
        {
            Log.Info($"Ui_Handler: a win after the level was already {(_outcome == Outcome.Won ? "won" : "lost")} is ignored.");
            return;
        }
        _outcome = Outcome.Won;
        countActive = 0;
        G.VehicleMinimap.Hide();
        switch (Mode)
        {
            case GameModes.CityRescue: Unlock(PrefKeys.LevelLock, SavedSettings.GetInt(PrefKeys.CurrentLevel)); break;
            case GameModes.AnimalRescue: Unlock(PrefKeys.LevelLock2, SavedSettings.GetInt(PrefKeys.CurrentLevel2)); break;
            // The stunt controller plays the level saved in "CurrentLevel3"; until that controller is in the scene
            // the saved key stands in for its level.
            case GameModes.Stunts: Unlock(PrefKeys.LevelLock3, SavedSettings.GetInt(PrefKeys.CurrentLevel3)); break;
        }
        G.PlayerCanvas.Hide();
        G.VehicleCanvas.Hide();
        G.Ui_RoboFly.Hide();
        G.TimeCount = false;
        SavedSettings.SetInt(PrefKeys.Coins, SavedSettings.GetInt(PrefKeys.Coins) + WinCoins);
        Banner.Hide();
        End_SS();
    }

    private static void Unlock(string lockKey, int wonLevel)
    {
        var key = SavedSettings.GetInt(lockKey);
        if (wonLevel != key || key > 8) return;
        Log.Info("'Enter" + key.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SavedSettings.SetInt(lockKey, key + 1);
        Log.Info("'Exit" + SavedSettings.GetInt(lockKey).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the mode's level-end sequence.</summary>
    public void End_SS()
    {
        switch (Mode)
        {
            case GameModes.CityRescue:
                City_EndCS.Show();
                break;
            case GameModes.AnimalRescue:
                if (SavedSettings.GetInt(PrefKeys.EndSave) != 1) Ani_EndCS.Show();
                else Ani_EndCS.Hide();
                break;
        }
    }

    /// <summary>The level-end sequence is over: siren off, complete panel.</summary>
    public void Level_Done()
    {
        _levelDone = true;
        G.Off_Amb_Sound();
        Complete_Pannel.Show();
    }

    /// <summary>Level failed: timer stopped, controls hidden, fail panel.</summary>
    public void GameFail()
    {
        if (_outcome == Outcome.Won)
        {
            Log.Info("Ui_Handler: a fail after the level was won is ignored.");
            return;
        }
        _outcome = Outcome.Failed;
        countActive = 1;
        G.VehicleMinimap.Hide();
        G.TimeCount = false;
        G.PlayerCanvas.Hide();
        G.VehicleCanvas.Hide();
        Fail_Pannel.Show();
        G.VehicleMinimap.Hide();
        Banner.Hide();
    }

    /// <summary>The pause button: pause panel, timer stopped; only the stunt mode stops the world.</summary>
    public void GamePause()
    {
        countActive = 2;
        G.VehicleMinimap.Hide();
        // Freezing the stunt car belongs to the stunt controller, which arrives with the stunt mode.
        if (Mode == GameModes.Stunts) Engine.Core.Time.TimeScale = 0f;
        Pause_Pannel.Show();
        G.TimeCount = false;
        G.VehicleMinimap.Hide();
        Banner.Hide();
    }

    /// <summary>Closes the pause panel and lets the timer run again.</summary>
    public void Resume()
    {
        Banner.Show();
        Pause_Pannel.Hide();
        G.TimeCount = true;
        if (Mode != GameModes.Stunts) G.VehicleMinimap.Show();
        var flying = G.flyController.MianFlyingAmbulance;
        if (!G.Player.ActiveInHierarchy && Exists(flying) && !flying!.ActiveInHierarchy) G.VehicleCanvas.Show();
        Engine.Core.Time.TimeScale = 1f;
    }

    /// <summary>The next level of the track, or the level selection after its last level.</summary>
    public void Next()
    {
        var (levelKey, lockKey) = Mode switch
        {
            GameModes.CityRescue => (PrefKeys.CurrentLevel, PrefKeys.LevelLock),
            GameModes.AnimalRescue => (PrefKeys.CurrentLevel2, PrefKeys.LevelLock2),
            GameModes.Stunts => (PrefKeys.CurrentLevel3, PrefKeys.LevelLock3),
            _ => ("", ""),
        };
        if (levelKey.Length > 0)
        {
            if (SavedSettings.GetInt(levelKey) == 9) Engine.Core.Scenes.Load(Level_Scene);
            else
            {
                SavedSettings.SetInt(levelKey, SavedSettings.GetInt(levelKey) + 1);
                var chosen = SavedSettings.GetInt(levelKey);
                if (SavedSettings.GetInt(lockKey) < chosen) SavedSettings.SetInt(lockKey, chosen);
                Engine.Core.Scenes.Load(This_Scene);
            }
        }
        Engine.Core.Time.TimeScale = 1f;
    }

    /// <summary>Plays the level again.</summary>
    public void GameRestart()
    {
        Engine.Core.Scenes.Load(This_Scene);
        Engine.Core.Time.TimeScale = 1f;
    }

    /// <summary>Back to the main menu.</summary>
    public void MainMenu()
    {
        Engine.Core.Scenes.Load(MM_Scene);
        Engine.Core.Time.TimeScale = 1f;
    }

    /// <summary>Shows the last panel again.</summary>
    public void CheckPannel()
    {
        switch (countActive)
        {
            case 0:
                // Once the level-end sequence is over its object is hidden; starting it again would replay it.
                if (_levelDone) Complete_Pannel.Show();
                else End_SS();
                break;
            case 1:
                Fail_Pannel.Show();
                break;
            case 2:
                Pause_Pannel.Show();
                break;
        }
    }

    /// <summary>Bound to a panel button; does nothing.</summary>
    public void PauseRestart() { }

    /// <summary>Bound to a panel button; does nothing.</summary>
    public void FailRestart() { }

    /// <summary>Bound to a panel button; does nothing.</summary>
    public void SuccessRestart() { }

    /// <summary>Bound to a panel button; does nothing.</summary>
    public void PauseHome() { }

    /// <summary>Bound to a panel button; does nothing.</summary>
    public void FailHome() { }

    /// <summary>Bound to a panel button; does nothing.</summary>
    public void SuccessHome() { }

    [ResetStatics]
    private static void ResetStatics() => instance = null!;
}
