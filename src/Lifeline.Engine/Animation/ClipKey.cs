using System.Numerics;

namespace Lifeline.Engine.Animation;

/// <summary>A key of a clip: at a time, the local pose parts it fixes for the child at its path (a null part is left alone).</summary>
public sealed record ClipKey(string Path, float Time, Vector3? Position, Quaternion? Rotation, Vector3? Scale);
