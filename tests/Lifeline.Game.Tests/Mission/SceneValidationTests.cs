using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;

using GameScenes = Lifeline.Game.Scenes;

namespace Lifeline.Game.Tests.Mission;

public class SceneValidationTests
{
    [Fact]
    public void Every_rescue_level_loads_and_runs_a_minute_without_an_error()
    {
        var host = GameHost.Create();
        for (var mode = 1; mode <= 2; mode++)
        for (var level = 0; level < 10; level++)
        {
            var g = MissionScene.Load(host, mode, level);
            host.RunSeconds(60f);
            // Both lists are indexed by slot, and the two rescue tracks of ten levels share slots
            // 0 to 19.
            Assert.True(g._ambulanceLevels.Count == 20 && g.Audios.Count == 20);
            Assert.Empty(host.Errors);
        }
    }

    [Fact]
    public void The_shipped_scene_with_its_own_vehicles_runs_every_rescue_level_a_minute_without_an_error()
    {
        var host = GameHost.Create();
        GameScenes.BuildList.Register();
        for (var mode = 1; mode <= 2; mode++)
        for (var level = 0; level < 10; level++)
        {
            // The choices are written before loading because the scene picks its level from the
            // saved settings.
            SavedSettings.SetInt(PrefKeys.Mode, mode);
            SavedSettings.SetInt(mode == 1 ? PrefKeys.CurrentLevel : PrefKeys.CurrentLevel2, level);
            host.LoadScene(GameScenes.GameplayScene.BuildIndex);
            host.RunSeconds(60f);
            Assert.Equal(mode == 1 ? GameManager.CityLevelSlots[level] : GameManager.AnimalLevelSlots[level], GameManager.instance.LevelCount);
            Assert.Empty(host.Errors);
        }
        // Only the last level loaded, level 9 of mode 2, is inspected here; exactly one FailCheck
        // is expected on the player and on each vehicle.
        var g = GameManager.instance;
        Assert.Single(g.Player.GetComponents<FailCheck>());
        Assert.All(g.Vehicles, v => Assert.Single(v.GetComponents<FailCheck>()));
    }

    [Fact]
    public void Every_button_of_the_scene_is_bound_to_a_method_that_exists()
    {
        var host = GameHost.Create();
        MissionScene.Load(host, 1, 1);
        var buttons = host.AllObjects().SelectMany(o => o.GetComponents<Button>()).ToList();
        // Guards the loop below, which would pass without checking anything if the search found no
        // buttons.
        Assert.True(buttons.Count > 30);
        foreach (var b in buttons)
        {
            var bindings = b.OnClick.Concat(b.OnPress).Concat(b.OnRelease).ToList();
            Assert.True(bindings.Count > 0, $"{b.Object.Name} is not bound");
            Assert.All(bindings, m => Assert.True(m.Resolves, $"{b.Object.Name}: {m}"));
            Assert.Contains(b.GetComponentsInChildren<Label>(includeHidden: true), l => l.Text.Length > 0);
        }
    }

    [Fact]
    public void Every_slot_has_a_text_for_each_step_of_its_script_and_a_time_limit()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0);
        for (var slot = 0; slot < 20; slot++)
        {
            var row = g._ambulanceLevels[slot];
            // Steps count from 0, so a script whose last step is 5 needs 6 texts; WorkingText is
            // read with the step number as its index.
            Assert.Equal(TaskScripts.LastStep(slot) + 1, row.WorkingText.Count);
            Assert.All(row.WorkingText, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            Assert.False(string.IsNullOrWhiteSpace(row.levelInstruction));
            Assert.InRange(row.Timer, 240f, 600f);
            Assert.Equal(3, row.WorkingPoints.Count);
            Assert.NotNull(row.Patient.FindChild(LookAtPatient.TargetName));
        }
    }

    [Theory]
    [InlineData(PrefKeys.Mode, int.MaxValue)]
    [InlineData(PrefKeys.Mode, -4)]
    [InlineData(PrefKeys.CurrentLevel, 77)]
    [InlineData(PrefKeys.CSL_NO, 27)]
    [InlineData(PrefKeys.EndSave, 3)]
    [InlineData(PrefKeys.CurrentVehicle, -9)]
    public void Odd_saved_values_neither_crash_the_scene_nor_touch_other_keys(string key, int value)
    {
        var host = GameHost.Create();
        SavedSettings.SetInt(PrefKeys.Mode, 1);
        SavedSettings.SetInt(PrefKeys.Coins, 4321);
        SavedSettings.SetInt(PrefKeys.LevelLock2, 6);
        SavedSettings.SetString(PrefKeys.SkyBox, "??");
        // Written last so that the Mode rows replace the valid mode set above. The scene is then
        // loaded directly, because MissionScene.Load would overwrite the mode, level and vehicle
        // keys with its own arguments.
        SavedSettings.SetInt(key, value);
        MissionScene.Register();
        host.LoadScene(Lifeline.Game.Scenes.GameplayScene.Name);
        host.RunSeconds(10f);
        Assert.Empty(host.Errors);
        Assert.Equal(4321, SavedSettings.GetInt(PrefKeys.Coins));
        Assert.Equal(6, SavedSettings.GetInt(PrefKeys.LevelLock2));
        Assert.Equal("??", SavedSettings.GetString(PrefKeys.SkyBox));
        Assert.NotNull(GameManager.instance);
    }
}
