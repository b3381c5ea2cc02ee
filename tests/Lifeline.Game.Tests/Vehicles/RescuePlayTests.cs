/*
 * Plays whole rescue levels with scripted input and checks that they end in a win that pays coins.
 * Both tests load a level, note the saved coins and then call the RescueBot steps in mission
 * order: start, board, reach the patient, do the tasks and drive to the hospital. Each step begins
 * where the previous one left the scene, so the order matters. The bot's journal goes into the
 * failure message to show how far a stuck run got.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Vehicles;

/// <summary>Whole rescue levels in the real gameplay scene, played with scripted input only.</summary>
public class RescuePlayTests
{
    [Theory]
    [InlineData(1, 0, "LevelLock")]
    [InlineData(2, 8, "LevelLock2")]
    public void A_rescue_level_is_played_from_the_call_to_the_complete_panel(int mode, int level, string unlockKey)
    {
        var host = GameHost.Create();
        var g = GameplayLevel.Load(host, mode, level);
        var coins = SavedSettings.GetInt(PrefKeys.Coins);
        // Read before play begins, so the later check only asks for a rise and does not depend on
        // the value stored at the start.
        var unlock = SavedSettings.GetInt(unlockKey);
        var bot = new RescueBot(host);

        bot.StartLevel();
        bot.Board();
        bot.DriveToPatient();
        bot.PlayTasksAndDriveToHospital();

        Assert.True(host.RunUntil(bot.Won, 60f), "no complete panel: " + string.Join(" > ", bot.Journal));
        Assert.Equal(coins + Ui_Handler.WinCoins, SavedSettings.GetInt(PrefKeys.Coins));
        Assert.True(SavedSettings.GetInt(unlockKey) > unlock, "the unlock key was not raised");
        // LevelCount differs from the level argument: row (1, 0) must give 4 and row (2, 8) must
        // give 15.
        Assert.Equal(g.LevelCount, mode == 1 ? 4 : 15);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_flying_ambulance_is_flown_to_the_patient_and_the_level_is_won()
    {
        var host = GameHost.Create();
        GameplayLevel.Load(host, 1, 0);
        var coins = SavedSettings.GetInt(PrefKeys.Coins);
        var bot = new RescueBot(host);

        bot.StartLevel();
        bot.Board();
        bot.FlyToPatient();
        Assert.True(GameManager.instance.Ambulance.ActiveInHierarchy, "the ground ambulance is not back at the pick-up");
        var fly = GameManager.instance.flyController;
        Assert.False(fly.MianFlyingAmbulance!.ActiveInHierarchy);
        Assert.All(fly.GroundControls, o => Assert.True(o.ActiveSelf));
        Assert.All(fly.FlyControls, o => Assert.False(o.ActiveSelf));
        var parked = GameManager.instance._ambulanceLevels[GameManager.instance.LevelCount].vehiclePickPoint;
        // Exact equality holds only if the ambulance is set on the pick-up point itself, not left
        // where the flight happened to end.
        Assert.Equal(parked.Position, GameManager.instance.Ambulance.Transform.Position);
        bot.PlayTasksAndDriveToHospital();

        Assert.True(host.RunUntil(bot.Won, 60f), "no complete panel: " + string.Join(" > ", bot.Journal));
        Assert.Equal(coins + Ui_Handler.WinCoins, SavedSettings.GetInt(PrefKeys.Coins));
        Assert.Empty(host.Errors);
    }
}
