using Lifeline.Engine.Core;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Vehicles;

/// <summary>On the robot: while it is out, the robot figure in the ambulance's cab (child 13) is hidden.</summary>
public class RoboOD : Component
{
    protected override void Wake() => SetCabFigure(false);

    protected override void OnEnabled() => SetCabFigure(false);

    protected override void OnDisabled() => SetCabFigure(true);

    private static void SetCabFigure(bool shown)
    {
        var g = GameManager.instance;
        if (g == null || g.Ambulance == null || !g.Ambulance.IsAlive) return;
        g.Ambulance.GetChild(13).SetActive(shown);
    }
}
