namespace Lifeline.Game.Incidents;

/// <summary>
/// The constants that tell one call dialogue from another: the waits before the first and the second panel,
/// the hand-over form with its wait, and the extras some members have.
/// </summary>
/// <param name="FirstPanelAfter">Seconds from the press to the first panel (w0).</param>
/// <param name="SecondPanelAfter">Seconds from the first panel to the second (w1).</param>
/// <param name="HandOver">Form A (after a wait) or form B (with the doctor's exit).</param>
/// <param name="MissionStartAfter">Form A: seconds from the doctor's exit to mission start (w5).</param>
/// <param name="ResetsTimeScale">Sets the time scale to 1 when the component starts.</param>
/// <param name="InstructionAtExit">Form A: writes the level instruction into the instruction text before the doctor leaves.</param>
/// <param name="LogsAfterMissionStart">Form A: writes "working Typeing" and the level instruction to the log after mission start.</param>
/// <param name="StopsWhenDisabled">Stops the dialogue when the component is disabled, not only when its object is hidden.</param>
public sealed record CallTiming(
    float FirstPanelAfter,
    float SecondPanelAfter,
    CallHandOver HandOver,
    float MissionStartAfter = 0f,
    bool ResetsTimeScale = false,
    bool InstructionAtExit = false,
    bool LogsAfterMissionStart = false,
    bool StopsWhenDisabled = false)
{
    /// <summary>Seconds the second panel stays before both panels go and the doctor hangs up.</summary>
    public const float SecondPanelFor = 10f;

    /// <summary>Seconds from the doctor's hang-up to the caller's.</summary>
    public const float CallerHangsUpAfter = 2f;

    /// <summary>Seconds from the caller's hang-up to the doctor's exit.</summary>
    public const float DoctorLeavesAfter = 3f;

    /// <summary>Game seconds from the press to mission start.</summary>
    public float Total => FirstPanelAfter + SecondPanelAfter + SecondPanelFor + CallerHangsUpAfter + DoctorLeavesAfter
                          + (HandOver == CallHandOver.AfterWait ? MissionStartAfter : 0f);
}
