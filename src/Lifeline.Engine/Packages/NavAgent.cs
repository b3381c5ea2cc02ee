using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>
/// A navigation agent: walks its object in a straight line over the ground (its height kept) to a destination
/// at <see cref="Speed"/>, turning to face where it goes. Switched off, it stands still.
/// </summary>
public class NavAgent : Component
{
    /// <summary>Units per second of scaled game time.</summary>
    public float Speed = 3.5f;

    /// <summary>Degrees per second the agent turns towards its heading.</summary>
    public float AngularSpeed = 360f;

    /// <summary>The agent stops this far from its destination.</summary>
    public float StoppingDistance;

    /// <summary>While true the agent keeps its path but does not move.</summary>
    public bool IsStopped;

    /// <summary>The point it heads for (meaningful while <see cref="HasPath"/>).</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>True once a destination is set, until <see cref="ResetPath"/>.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Ground distance left to the destination (0 without a path).</summary>
    public float RemainingDistance => HasPath ? Flat(Destination - Transform.Position).Length() : 0f;

    /// <summary>True when it has a path and stands within <see cref="StoppingDistance"/> of its end.</summary>
    public bool Arrived => HasPath && RemainingDistance <= StoppingDistance + 1e-3f;

    /// <summary>Sets the point to walk to; false (and nothing set) for a point that is not finite.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z)) return false;
        Destination = target;
        HasPath = true;
        return true;
    }

    /// <summary>Forgets the destination.</summary>
    public void ResetPath() => HasPath = false;

    protected override void Update()
    {
        if (!HasPath || IsStopped) return;
        var pos = Transform.Position;
        var flat = Flat(Destination - pos);
        var distance = flat.Length() - StoppingDistance;
        if (distance <= 1e-4f) return;
        var heading = flat / flat.Length();
        var step = MathF.Min(Speed * Time.DeltaTime, distance);
        if (step > 0f) Transform.Position = pos + heading * step;
        var wanted = Angles.LookRotation(heading);
        Transform.Rotation = Angles.RotateTowards(Transform.Rotation, wanted, AngularSpeed * Time.DeltaTime);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
