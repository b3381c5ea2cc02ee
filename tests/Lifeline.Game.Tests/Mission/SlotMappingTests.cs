/*
 * Checks how the saved mode, level and vehicle choices turn into the slot and ambulance that are
 * played. Each test writes its choices through MissionScene.Load and compares GameManager's state
 * and the log with the expected result. Values outside the valid range must fall back to the first
 * entry with one log line, while an unknown mode must map nothing.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Mission;

public class SlotMappingTests
{
    public static TheoryData<int, int, int> AllLevels()
    {
        var data = new TheoryData<int, int, int>();
        // Written out here rather than read from GameManager, so a changed mapping makes the test
        // fail. The index is the chosen level: level 3 plays slot 1 in mode 1 and slot 16 in mode
        // 2.
        int[] city = [4, 9, 7, 1, 3, 0, 8, 2, 5, 6], animal = [11, 19, 18, 16, 12, 13, 10, 14, 15, 17];
        for (var level = 0; level < 10; level++)
        {
            data.Add(1, level, city[level]);
            data.Add(2, level, animal[level]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_chosen_level_plays_its_slot(int mode, int level, int slot)
    {
        var host = GameHost.Create();
        // Leftover values are planted in both keys to prove that loading resets them; EndSave may
        // end at 1 only for levels 8 and 9 of mode 2.
        SavedSettings.SetInt(PrefKeys.EndSave, 1);
        SavedSettings.SetInt(PrefKeys.CSL_NO, 27);
        var g = MissionScene.Load(host, mode, level);

        Assert.Equal(slot, g.LevelCount);
        var row = g._ambulanceLevels[slot];
        Assert.True(row.CutScene.ActiveSelf);
        Assert.Single(g._ambulanceLevels, r => r.CutScene.ActiveSelf);
        Assert.Equal(level != 0, g.skipbutton.ActiveSelf);
        Assert.Equal(mode == 2 && level >= 8 ? 1 : 0, SavedSettings.GetInt(PrefKeys.EndSave));
        Assert.Equal(0, SavedSettings.GetInt(PrefKeys.CSL_NO));
        // Slot 0, which is level 5 of mode 1, is the one slot whose audio object stays off.
        Assert.Equal(slot != 0, g.Audios[slot].ActiveSelf);
        Assert.Equal(slot, g.soundCounter);
        Assert.Equal(row.levelInstruction, g.InstructionText.Text);
        var lines = Log.Lines;
        // The first line logs the level with 10 added for mode 2, the second the slot: level 3 of
        // mode 2 gives 13 and then 16.
        Assert.Contains(".....................Level Orignal....................." + (level + (mode == 2 ? 10 : 0)), lines);
        Assert.Contains(".....................Level Switch....................." + slot, lines);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(1, 10, 4)]
    [InlineData(1, -1, 4)]
    [InlineData(2, 42, 11)]
    [InlineData(2, int.MinValue, 11)]
    public void A_chosen_level_outside_the_track_plays_its_first_level(int mode, int level, int slot)
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, mode, level);

        Assert.Equal(slot, g.LevelCount);
        // The skip button is hidden as for a real level 0, so the fallback covers more than the
        // slot number.
        Assert.False(g.skipbutton.ActiveSelf);
        Assert.Single(Log.Lines, l => l.Contains($"chosen level {level} is outside 0 to 9", StringComparison.Ordinal));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(999)]
    public void An_unknown_ambulance_choice_drives_ambulance_0(int vehicle)
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 1, 0, vehicle);
        Assert.Equal(0, g.VehicleCount);
        Assert.Single(Log.Lines, l => l.Contains($"\"CurrentVehicle\" {vehicle} names no ambulance", StringComparison.Ordinal));
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        Assert.Equal("Ambulance0(Clone)", g.Ambulance.Name);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_chosen_ambulance_is_the_one_spawned()
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, 2, 3, vehicle: 2);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        Assert.Equal("Ambulance2(Clone)", g.Ambulance.Name);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("names no ambulance", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Another_mode_maps_no_level_and_logs_nothing(int mode)
    {
        var host = GameHost.Create();
        var g = MissionScene.Load(host, mode, 5);
        Assert.Equal(0, g.LevelCount);
        // LevelCount 0 is also a valid slot, so the missing log line is what shows that no mapping
        // took place.
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Level Orignal", StringComparison.Ordinal));
        Assert.Empty(host.Errors);
    }
}
