/*
 * Checks what a win, a fail and the buttons of the result panels do to the saved progress, the
 * coins and the visible panels. Most tests seed the unlock key, load a level through MissionScene,
 * call Ui_Handler directly and read SavedSettings back, so no mission has to be played. The last
 * two tests cover Loading_Panel, which collects requests and carries them out only once its bar
 * has filled.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;
using Lifeline.Engine.Ui;
using Lifeline.Game.Scenes;

namespace Lifeline.Game.Tests.Mission;

public class ResultTests
{
    /// <summary>
    /// Covers the rescue modes only: mode 3 would fall through to LevelLock, so the stunt test
    /// names LevelLock3 itself.
    /// </summary>
    private static string LockKey(int mode) => mode == 2 ? PrefKeys.LevelLock2 : PrefKeys.LevelLock;

    private static string LevelKey(int mode) => mode == 2 ? PrefKeys.CurrentLevel2 : PrefKeys.CurrentLevel;

    /// <summary>
    /// The key rises by one only when the level won equals it and is below 9: key 3 with level 3
    /// gives 4, a replay of level 1 leaves 3, and key 9 with level 9 stays at 9.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 3, 4)]
    [InlineData(1, 3, 1, 3)]
    [InlineData(1, 8, 8, 9)]
    [InlineData(1, 9, 9, 9)]
    [InlineData(2, 0, 0, 1)]
    [InlineData(2, 6, 2, 6)]
    public void A_win_applies_the_unlock_rule_and_pays_1800_coins(int mode, int unlockKey, int level, int expectedKey)
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(LockKey(mode), unlockKey);
        SavedSettings.SetInt(PrefKeys.Coins, 250);
        MissionScene.Load(host, mode, level);

        Ui_Handler.instance.GameCompleted();

        Assert.Equal(expectedKey, SavedSettings.GetInt(LockKey(mode)));
        Assert.Equal(2050, SavedSettings.GetInt(PrefKeys.Coins));
        // The two log lines appear only when the key changes, for example 'Enter3 followed by
        // 'Exit4.
        var lines = Log.Lines.Where(l => l.StartsWith("'E", StringComparison.Ordinal)).ToList();
        if (expectedKey == unlockKey) Assert.Empty(lines);
        else Assert.Equal(["'Enter" + unlockKey, "'Exit" + expectedKey], lines);
        Assert.Equal(0, Ui_Handler.instance.countActive);
        Assert.False(GameManager.instance.TimeCount);
        Assert.True((mode == 1 ? Ui_Handler.instance.City_EndCS : Ui_Handler.instance.Ani_EndCS).ActiveSelf);
    }

    [Theory]
    [InlineData(4, 4, 5)]
    [InlineData(4, 2, 4)]
    public void A_stunt_win_raises_its_track_and_shows_no_end_sequence(int unlockKey, int level, int expectedKey)
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(PrefKeys.LevelLock3, unlockKey);
        MissionScene.Load(host, 3, level);
        Ui_Handler.instance.GameCompleted();
        Assert.Equal(expectedKey, SavedSettings.GetInt(PrefKeys.LevelLock3));
        Assert.Equal(1800, SavedSettings.GetInt(PrefKeys.Coins));
        Assert.False(Ui_Handler.instance.City_EndCS.ActiveSelf || Ui_Handler.instance.Ani_EndCS.ActiveSelf);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_animal_levels_that_end_on_foot_show_no_hospital_sequence()
    {
        var host = GameHost.Create();
        // Level 8 of mode 2 is slot 15, one of the two slots that finish on foot.
        MissionScene.Load(host, 2, 8);
        Ui_Handler.instance.GameCompleted();
        Assert.False(Ui_Handler.instance.Ani_EndCS.ActiveSelf);
        Assert.False(Ui_Handler.instance.City_EndCS.ActiveSelf);
    }

    [Fact]
    public void The_first_result_of_a_level_stands()
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(PrefKeys.LevelLock, 2);
        MissionScene.Load(host, 1, 2);
        var ui = Ui_Handler.instance;

        ui.GameCompleted();
        ui.GameCompleted();
        ui.GameFail();
        host.Frame();

        // The coins expose a second win, which would make them 3600; the unlock key could not,
        // because after the first win it is 3 and level 2 no longer matches it.
        Assert.Equal(1800, SavedSettings.GetInt(PrefKeys.Coins));
        Assert.Equal(3, SavedSettings.GetInt(PrefKeys.LevelLock));
        Assert.False(ui.Fail_Pannel.ActiveSelf);
        Assert.Equal(0, ui.countActive);
    }

    [Fact]
    public void A_win_after_a_fail_is_ignored_and_a_repeated_fail_shows_the_panel_again()
    {
        var host = GameHost.Create();
        MissionScene.Load(host, 1, 0);
        var ui = Ui_Handler.instance;
        // The level's incident may be fast-forwarding; a fail leaves the time scale as it was.
        var scale = Engine.Core.Time.TimeScale;

        ui.GameFail();
        Assert.True(ui.Fail_Pannel.ActiveSelf);
        Assert.Equal(scale, Engine.Core.Time.TimeScale);
        ui.GameCompleted();
        Assert.Equal(0, SavedSettings.GetInt(PrefKeys.Coins));
        Assert.Equal(0, SavedSettings.GetInt(PrefKeys.LevelLock));
        Assert.False(ui.City_EndCS.ActiveSelf);
        // Hidden first, so that the next check can only pass if the second fail shows the panel
        // again.
        ui.Fail_Pannel.Hide();
        ui.GameFail();
        Assert.True(ui.Fail_Pannel.ActiveSelf);
        Assert.Equal(1, ui.countActive);
    }

    [Fact]
    public void The_panel_button_after_the_level_end_shows_the_complete_panel_again()
    {
        var host = GameHost.Create();
        MissionScene.AtPatient(host, 4);
        var ui = Ui_Handler.instance;
        ui.GameCompleted();
        // While the end sequence is still playing, this call must neither cut it short nor bring
        // up the complete panel.
        ui.CheckPannel();
        Assert.True(ui.City_EndCS.ActiveSelf);
        Assert.False(ui.Complete_Pannel.ActiveSelf);
        host.RunSeconds(34f);
        Assert.True(ui.Complete_Pannel.ActiveSelf);
        Assert.False(ui.City_EndCS.ActiveSelf);
        ui.Complete_Pannel.Hide();
        ui.CheckPannel();
        Assert.True(ui.Complete_Pannel.ActiveSelf);
    }

    /// <summary>
    /// The next-level button applies the unlock rule too, as no win is reported here: level 4 with
    /// key 4 moves on to level 5 and key 5. After level 9 there is no next level, so it leads to
    /// the level selection and changes neither value.
    /// </summary>
    public static TheoryData<int, int, int, string, string, int, int> PanelActions => new()
    {
        // mode, chosen level, unlock key, button, scene loaded, chosen level after, unlock key after
        { 1, 9, 9, "Next level", GameplayScene.LevelSelectionScene, 9, 9 },
        { 1, 2, 7, "Next level", GameplayScene.Name, 3, 7 },
        { 2, 4, 4, "Next level", GameplayScene.Name, 5, 5 },
        { 1, 5, 5, "Play again", GameplayScene.Name, 5, 5 },
        { 2, 3, 3, "Main menu", GameplayScene.MainMenuScene, 3, 3 },
    };

    [Theory]
    [MemberData(nameof(PanelActions))]
    public void The_complete_panel_buttons_run_through_the_loading_bar(int mode, int level, int unlockKey, string button, string scene, int levelAfter, int keyAfter)
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(LockKey(mode), unlockKey);
        MissionScene.Load(host, mode, level);
        var ui = Ui_Handler.instance;
        SavedSettings.SetInt(LockKey(mode), unlockKey);
        ui.Complete_Pannel.Show();
        // With the world stopped, the bar must still fill, and the scene it loads must start at
        // time scale 1 again.
        Engine.Core.Time.TimeScale = 0f;

        host.Click(ui.Complete_Pannel.FindChild("Box")!.FindChild(button.Replace(" ", ""))!);
        Assert.Equal(GameplayScene.Name, Engine.Core.Scenes.ActiveName);
        // Playing on reloads the same scene name, so a new Ui_Handler instance is the only sign of
        // that load.
        Assert.True(host.RunUntil(() => Engine.Core.Scenes.ActiveName != GameplayScene.Name || Ui_Handler.instance != ui, 5f));

        Assert.Equal(scene, Engine.Core.Scenes.ActiveName);
        Assert.Equal(levelAfter, SavedSettings.GetInt(LevelKey(mode)));
        Assert.Equal(keyAfter, SavedSettings.GetInt(LockKey(mode)));
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }

    [Fact]
    public void A_loading_bar_keeps_its_requests_and_runs_them_in_order()
    {
        var host = GameHost.Create();
        MissionScene.Load(host, 1, 4);
        var ui = Ui_Handler.instance;
        // The scene-wide search gives null at this point, so the bar is reached by name through
        // the parent of the pause panel.
        var bar = SceneObject.FindComponent<Loading_Panel>();
        Assert.Null(bar);
        var pauseBar = ui.Pause_Pannel.Parent!.FindChild("PausePanelLoading")!.GetComponent<Loading_Panel>()!;

        pauseBar.Need(3);
        // A request of 7 must set none of the other three flags and must not stop the resume
        // requested before it.
        pauseBar.Need(7);
        pauseBar.Object.Show();
        host.RunFrames(60);
        Assert.False(pauseBar.Object.ActiveSelf);
        Assert.True(pauseBar.Resume_3);
        Assert.False(pauseBar.Home_0 || pauseBar.Next_1 || pauseBar.Restart_2);

        // Resume_3 is still set from the first pass, so this pass runs with both the resume and
        // the restart requested.
        pauseBar.Need(2);
        pauseBar.Object.Show();
        Assert.Equal("0 %", pauseBar.displayText.Text);
        host.RunFrames(25);
        // Half the bar after 25 frames means about 50 frames for all of it at an even pace, which
        // is why 60 frames are enough for a pass.
        Assert.Equal("50 %", pauseBar.displayText.Text);
        host.RunFrames(35);
        Assert.NotSame(ui, Ui_Handler.instance);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
    }
}
