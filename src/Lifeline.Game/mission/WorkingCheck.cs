using Lifeline.Engine.Core;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Mission;

/// <summary>The task marker: replaces the marker of the step before and draws both guide arrows to itself.</summary>
public class WorkingCheck : Component
{
    /// <summary>Set by the robot when it takes the marker, so that the marker fires only once.</summary>
    public bool once;

    protected override void OnEnabled()
    {
        var g = GameManager.instance;
        Destroy(g.newWorkingCollider);
        GameManager.ArrowOf(RobotController.instance?.Arrow).target = Transform;
        if (Exists(g.Ambulance)) GameManager.ArrowOf(GameManager.AmbulanceOf(g.Ambulance).Arrow).target = Transform;
    }
}
