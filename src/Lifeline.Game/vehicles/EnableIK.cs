using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>Switches the robot's hand IK on while this component is enabled (on a held tool).</summary>
public class EnableIK : Component
{
    protected override void OnEnabled() => Set(true);

    protected override void OnDisabled() => Set(false);

    private void Set(bool on)
    {
        if (GetComponentInParent<IKHandler>() is { } ik) ik.ikActive = on;
    }
}
