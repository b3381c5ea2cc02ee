using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>A guide arrow that turns toward its target every frame.</summary>
public class AmbulanceArrow : Component
{
    /// <summary>What the arrow points at.</summary>
    public Transform? target;
}
