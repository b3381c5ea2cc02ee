/*
 * Checks that a mode button in the menu saves the chosen mode, makes that mode's highest open
 * level the current one and loads scene 4. Each mode keeps its own pair of setting keys, so the
 * test runs once per mode.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;

namespace Lifeline.Game.Tests.Scenes;

public class StandInMenuTests
{
    [Theory]
    [InlineData("City rescue", 1, PrefKeys.LevelLock, PrefKeys.CurrentLevel)]
    [InlineData("Animal rescue", 2, PrefKeys.LevelLock2, PrefKeys.CurrentLevel2)]
    public void A_mode_button_starts_the_highest_open_level_of_that_mode(string label, int mode, string lockKey, string levelKey)
    {
        var host = GameHost.Create(BuildList.Register);
        // Scene 4 builds a single object here, so the test ends at the scene change without
        // running a mission.
        Lifeline.Engine.Core.Scenes.Register("Play", () => new SceneObject("played"), 4);
        SavedSettings.SetInt(lockKey, 3);
        host.LoadScene(BuildList.FirstScene);
        host.Frame();
        var button = UiQueries.FindButtonByLabel(label);
        Assert.NotNull(button);
        host.Click(button!.Object);
        host.Frame();
        Assert.Equal(mode, SavedSettings.GetInt(PrefKeys.Mode));
        Assert.Equal(3, SavedSettings.GetInt(levelKey));
        Assert.Equal(4, Lifeline.Engine.Core.Scenes.ActiveIndex);
        Assert.Empty(host.Errors);
    }
}
