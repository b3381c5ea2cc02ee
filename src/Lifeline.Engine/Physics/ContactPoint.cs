using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>One point of a contact manifold: where, and how deep (negative: a gap still open).</summary>
internal readonly record struct ContactPoint(Vector3 Position, float Depth);
