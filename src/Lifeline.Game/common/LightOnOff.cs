using Lifeline.Engine.Core;
using Lifeline.Engine.Rendering;

namespace Lifeline.Game.Common;

/// <summary>Blinks the light of its own object: 0.5 s on, 0.5 s off, while enabled.</summary>
public class LightOnOff : Component
{
    /// <summary>The light of its own object, taken when enabled.</summary>
    public Light? light;

    protected override void OnEnabled()
    {
        light = GetComponent<Light>();
        LightOn();
    }

    protected override void OnDisabled() => CancelSteps();

    private void LightOn()
    {
        light!.Enabled = true;
        Schedule(nameof(LightOff), 0.5f);
    }

    private void LightOff()
    {
        light!.Enabled = false;
        Schedule(nameof(LightOn), 0.5f);
    }
}
