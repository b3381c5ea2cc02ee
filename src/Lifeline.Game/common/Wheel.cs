using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Turns its object about its own axes by <see cref="Axis"/> degrees per second, on the physics step.</summary>
public class Wheel : Component
{
    /// <summary>Degrees per second about each own axis.</summary>
    public Vector3 Axis = new(1, 1, 1);

    protected override void PhysicsStep() => Transform.Rotate(Axis * Time.FixedStep);
}
