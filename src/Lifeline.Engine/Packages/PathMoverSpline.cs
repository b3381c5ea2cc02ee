using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>The spline form of the path mover: a smooth curve through the waypoints at a steady speed, facing along it.</summary>
public class PathMoverSpline : PathMover
{
    private Vector3 _before;
    private Vector3 _from;
    private float _t;

    /// <summary>Units per second of scaled game time.</summary>
    public float Speed = 5f;

    /// <summary>Turns the object to face along the path.</summary>
    public bool FaceAlongPath = true;

    protected override void BeginLeg(Vector3 from)
    {
        _before = _t > 0f ? _from : from;
        _from = from;
        _t = 0f;
    }

    protected override bool MoveTowardsTarget(float dt)
    {
        var to = PointAt(CurrentWaypoint);
        var nextIndex = PeekNext();
        var after = nextIndex >= 0 ? PointAt(nextIndex) : to;
        var length = MathF.Max((to - _from).Length(), 1e-4f);
        _t = MathF.Min(1f, _t + Speed * dt / length);
        var pos = CatmullRom(_before, _from, to, after, _t);
        var heading = pos - Transform.Position;
        Transform.Position = pos;
        if (FaceAlongPath && heading.LengthSquared() > 1e-10f && Angles.TryLookRotation(heading, Vectors.Up) is { } look)
            Transform.Rotation = look;
        return _t >= 1f;
    }

    protected override void Halt() => _t = 0f;

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
