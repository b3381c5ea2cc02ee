using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Vehicles;

/// <summary>When enabled outside stunt mode, the minimap centres on this object.</summary>
public class AssignMapTarget : Component
{
    protected override void OnEnabled()
    {
        if (SavedSettings.GetInt(PrefKeys.Mode) == GameModes.Stunts) return;
        FlyingCarController.MinimapOf(GameManager.instance.VehicleMinimap).Target = Transform;
    }
}
