using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>On the thrust button: hiding it releases the thrust, so a hidden button cannot stay held.</summary>
public class FlyInputDisable : Component
{
    /// <summary>The scene's flying-ambulance switch.</summary>
    public FlyingCarController? flyController;

    protected override void OnDisabled()
    {
        if (flyController != null) flyController.ismoving = false;
    }
}
