using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;
using Lifeline.Game.Common;

namespace Lifeline.Game.Mission;

/// <summary>On the robot and the vehicles: water stops the level timer at once and fails the level 0.5 s later.</summary>
public class FailCheck : Component
{
    /// <summary>Seconds between the water contact and the fail.</summary>
    public const float Delay = 0.5f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Water) return;
        GameManager.instance.TimeCount = false;
        Ui_Handler.instance.Schedule(nameof(Ui_Handler.GameFail), Delay);
    }
}
