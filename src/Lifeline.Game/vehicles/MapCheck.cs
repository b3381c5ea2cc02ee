using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Vehicles;

/// <summary>When enabled, switches its object's minimap marker on half a second later, once the minimap is up.</summary>
public class MapCheck : Component
{
    protected override void OnEnabled() => Schedule(nameof(CrossCheck), 0.5f);

    private void CrossCheck()
    {
        var map = GameManager.instance.VehicleMinimap;
        if (map != null && map.ActiveInHierarchy && GetComponent<MinimapMarker>() is { } marker) marker.Enabled = true;
    }
}
