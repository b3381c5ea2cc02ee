using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Spins its object about the world up axis at 100 degrees per second, keeping its start tilt.</summary>
public class Rotate : Component
{
    /// <summary>The world Euler angles being applied; taken from the object at start.</summary>
    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += 100f * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
