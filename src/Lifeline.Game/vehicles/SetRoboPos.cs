using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>When enabled, puts its object at a fixed spot.</summary>
public class SetRoboPos : Component
{
    /// <summary>The spot its object takes.</summary>
    public Transform? roboPos;

    protected override void OnEnabled()
    {
        if (roboPos == null) return;
        Transform.Position = roboPos.Position;
        Transform.Rotation = roboPos.Rotation;
    }
}
