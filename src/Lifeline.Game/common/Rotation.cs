using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Turns its object about its own axes at <see cref="speedRot"/> degrees per second of scaled time.</summary>
public class Rotation : Component
{
    public RotationAxis axis;

    /// <summary>Degrees per second.</summary>
    public float speedRot = 0.5f;

    protected override void Update()
    {
        var r = Time.DeltaTime * speedRot;
        var euler = axis switch
        {
            RotationAxis.X => new Vector3(r, 0, 0),
            RotationAxis.X_Inverse => new Vector3(-r, 0, 0),
            RotationAxis.Y => new Vector3(0, r, 0),
            RotationAxis.Y_Inverse => new Vector3(0, -r, 0),
            RotationAxis.Z => new Vector3(0, 0, r),
            RotationAxis.Z_Inverse => new Vector3(0, 0, -r),
            _ => new Vector3(r, r, r),
        };
        Transform.Rotate(euler);
    }
}
