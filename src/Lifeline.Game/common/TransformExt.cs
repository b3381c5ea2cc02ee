using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Pose records of transforms, for the door and wheel movers of the scenes.</summary>
public static class TransformExt
{
    /// <summary>A new record of the transform's local position, Euler angles, scale and rotation.</summary>
    public static StoreTransform SaveLocal(this Transform transform) =>
        new(transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale, transform.LocalRotation);
}
