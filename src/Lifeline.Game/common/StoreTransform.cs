using System.Numerics;

namespace Lifeline.Game.Common;

/// <summary>A transform's local pose: position, Euler angles, scale and rotation.</summary>
public sealed record StoreTransform(Vector3 position, Vector3 eulerAngles, Vector3 localScale, Quaternion rotation);
