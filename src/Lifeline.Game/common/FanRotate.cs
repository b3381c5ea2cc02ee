using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Turns its object by <see cref="speed"/> degrees per frame about one of its own axes.</summary>
public class FanRotate : Component
{
    /// <summary>Degrees per frame.</summary>
    public float speed;

    public Axis RotateAxis;

    protected override void Update()
    {
        var axis = RotateAxis switch
        {
            Axis.Y => Vectors.Up,
            Axis.Z => Vectors.Forward,
            _ => Vectors.Right,
        };
        Transform.Rotate(axis, speed);
    }
}
