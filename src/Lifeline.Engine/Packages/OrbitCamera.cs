using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>A camera that orbits a target at a distance, turned by the steering input.</summary>
public class OrbitCamera : Component
{
    /// <summary>What the camera orbits and looks at.</summary>
    public Transform? Target { get; set; }
}
