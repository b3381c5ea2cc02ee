using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>A guide arrow that turns toward its target every frame.</summary>
public class AmbulanceArrow : Component
{
    /// <summary>What the arrow points at.</summary>
    public Transform? target;

    protected override void Update()
    {
        // The arrow must never disturb the frame: a target destroyed mid-level just leaves it where it points.
        try
        {
            if (target != null) Transform.LookAt(target);
        }
        catch (Exception)
        {
        }
    }
}
