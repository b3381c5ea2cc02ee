using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>A camera that orbits a target at a distance, turned by the steering input.</summary>
public class OrbitCamera : Component
{
    /// <summary>What the camera orbits and looks at.</summary>
    public Transform? Target { get; set; }

    /// <summary>The orbit's horizontal angle around the target, in degrees.</summary>
    public float HorizontalAngle { get; set; }

    /// <summary>The orbit's vertical angle, in degrees (negative looks down on the target).</summary>
    public float VerticalAngle { get; set; }
}
