/*
 * Plays whole levels from the call to the win and compares the path taken with a recorded one.
 * Families holds, for each slot, the steps and the buttons expected in order; the single test
 * feeds them to a ScriptedPlayer, which acts on the mission and logs what it met. The player's
 * calls must follow the order of the game: answer, start, board, drive, then tasks.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Tests.Mission;

/// <summary>
/// One whole level per task-script family: every marker reached and every button shown pressed, to the win.
/// Steps are the task step right after each step start (a start that jumps shows where it jumped to).
/// </summary>
public class TaskScriptRunTests
{
    /// <summary>
    /// These names are compared with the strings the player logs, so they must match GameManager's
    /// member names exactly.
    /// </summary>
    private const string Sit = nameof(GameManager.StandtoSitButton), Up = nameof(GameManager.StandUpButton), Doors = nameof(GameManager.OpenVanDoor),
        Stretcher = nameof(GameManager.StraitcherButton), Drive = nameof(GameManager.DoorButton), Pump = nameof(GameManager.PumpHeartButton),
        Tool = nameof(GameManager.PickInstrument), Spray = nameof(GameManager.SprayingButton), Pull = nameof(GameManager.Pullbutton),
        Cut = nameof(GameManager.CuttingButton), Lift = nameof(GameManager.pickpatient), Cone = nameof(GameManager.VlcButton);

    /// <summary>
    /// Steps and buttons are separate sequences, not pairs: slot 2 has 12 steps but 9 buttons, slot
    /// 9 has 10 steps but 11 buttons. A gap in the steps, such as 2 to 4 in slot 4, is a jump in
    /// the script.
    /// </summary>
    public static TheoryData<int, int[], string[]> Families => new()
    {
        { 4, [1, 2, 4, 5, 6], [Sit, Up, Doors, Stretcher, Drive] },
        { 10, [1, 2, 4, 5, 6], [Sit, Up, Doors, Stretcher, Drive] },
        { 14, [1, 2, 4, 5, 6], [Sit, Up, Doors, Stretcher, Drive] },
        { 3, [1, 2, 4, 5], [Sit, Up, Stretcher, Drive] },
        { 6, [1, 2, 4, 5], [Sit, Up, Stretcher, Drive] },
        { 0, [1, 2, 3, 4, 5, 6, 7], [Pull, Doors, Tool, Cut, Lift, Stretcher, Drive] },
        { 1, [1, 2, 3, 5, 6], [Sit, Pump, Up, Stretcher, Drive] },
        { 2, [1, 2, 3, 4, 5, 8, 9, 10, 11, 12, 14, 15], [Doors, Tool, Spray, Spray, Sit, Pump, Up, Stretcher, Drive] },
        { 5, [1, 2, 4, 6, 7, 9, 10], [Doors, Tool, Spray, Sit, Up, Stretcher, Drive] },
        { 9, [1, 2, 3, 4, 5, 6, 7, 8, 10, 11], [Doors, Tool, Spray, Tool, Cone, Cone, Cone, Sit, Up, Stretcher, Drive] },
        { 15, [1, 3], [Up] },
        { 17, [1, 3], [Up] },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_careful_player_wins_the_level(int slot, int[] steps, string[] buttons)
    {
        var host = GameHost.Create();
        var g = MissionScene.LoadSlot(host, slot);
        Assert.Equal(slot, g.LevelCount);
        var player = new ScriptedPlayer(host);
        player.AnswerCall();
        player.StartMission();
        player.Board();
        Assert.True(g.TimeCount);
        player.DriveToPatient();
        // Taken after the drive, so the limit below measures the tasks alone. With a timer of 300
        // s, for example, they would have to finish in under 240 s.
        var timeLimit = g._ambulanceLevels[slot].Timer;
        var started = Time.GameTime;

        Assert.True(player.PlayTasks(), "the level was not won");

        Assert.Equal(steps, player.Steps);
        Assert.Equal(buttons, player.Buttons);
        Assert.True(Time.GameTime - started < timeLimit * 0.8f, $"took {Time.GameTime - started:F0} s of {timeLimit} s");
        Assert.False(g.TimeCount);
        // The timer has already stopped at the win, but the panel may follow up to 40 s later.
        // RunUntil returns false if it never shows.
        Assert.True(host.RunUntil(() => Ui_Handler.instance.Complete_Pannel.ActiveSelf, 40f), "no complete panel");
        Assert.False(Ui_Handler.instance.Fail_Pannel.ActiveSelf);
        Assert.Empty(MissionScene.UnexpectedErrors(host));
    }
}
