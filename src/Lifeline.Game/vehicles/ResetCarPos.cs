using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>When disabled, lifts its car by 0.75 units and sets it upright facing the world's forward axis.</summary>
public class ResetCarPos : Component
{
    protected override void OnDisabled()
    {
        Transform.Position += Vectors.Up * 0.75f;
        Transform.Rotation = Quaternion.Identity;
    }
}
