using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>On the task panel: 5 s after it is shown it closes and the next task step begins.</summary>
public class OffWorkingPanel : Component
{
    /// <summary>Seconds of game time the task panel stays up.</summary>
    public const float ShowTime = 5f;

    protected override void OnEnabled() => Schedule(nameof(OffIt), ShowTime);

    protected override void OnDisabled()
    {
        CancelSteps();
        StopAllRoutines();
    }

    private void OffIt()
    {
        if (!Object.ActiveSelf) return;
        Object.Hide();
        GameManager.instance.NextWorking();
    }
}
