using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>A map drawn in a corner of the screen, centred on its target.</summary>
public class Minimap : Component
{
    /// <summary>The transform the map centres on.</summary>
    public Transform? Target { get; set; }
}
