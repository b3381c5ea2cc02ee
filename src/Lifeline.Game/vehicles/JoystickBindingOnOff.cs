using Lifeline.Engine.Core;
using Lifeline.Engine.Input;

namespace Lifeline.Game.Vehicles;

/// <summary>On the touch joystick: enabling this component links the stick to its axes, disabling unlinks it.</summary>
public class JoystickBindingOnOff : Component
{
    protected override void OnEnabled() => Set(true);

    protected override void OnDisabled() => Set(false);

    private void Set(bool on)
    {
        if (GetComponent<TouchJoystick>() is { } stick) stick.BindingsEnabled = on;
    }
}
