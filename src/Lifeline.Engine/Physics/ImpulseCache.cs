using System.Numerics;

namespace Lifeline.Engine.Physics;

/// <summary>
/// The impulses a touching pair's points ended the last step with. Starting the next step's solve from them lets a
/// resting stack converge over steps instead of being rebuilt from nothing every step.
/// </summary>
internal sealed class ImpulseCache
{
    /// <summary>How far a touch point may wander between steps and still count as the same point.</summary>
    private const float MatchDistance = 0.1f;

    private readonly Vector3[] _points = new Vector3[Manifold.MaxPoints];
    private readonly float[] _normal = new float[Manifold.MaxPoints];
    private readonly Vector3[] _friction = new Vector3[Manifold.MaxPoints];
    private int _count;

    /// <summary>The last step this pair touched in.</summary>
    public int Step;

    /// <summary>The impulses of the last step's point nearest to the given one, or zeros.</summary>
    public void Find(Vector3 point, out float normal, out Vector3 friction)
    {
        normal = 0f;
        friction = Vector3.Zero;
        var best = MatchDistance * MatchDistance;
        for (var i = 0; i < _count; i++)
        {
            var d = Vector3.DistanceSquared(_points[i], point);
            if (d >= best) continue;
            best = d;
            normal = _normal[i];
            friction = _friction[i];
        }
    }

    public void Clear() => _count = 0;

    public void Add(Vector3 point, float normal, Vector3 friction)
    {
        if (_count == Manifold.MaxPoints) return;
        _points[_count] = point;
        _normal[_count] = normal;
        _friction[_count] = friction;
        _count++;
    }
}
