using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>
/// Carries its object along a path of waypoints: start, pause (for a time, or until resumed), resume and stop,
/// a loop type, a flag that starts the move when the object is shown, and calls by method name at waypoints.
/// Two forms share this: <see cref="PathMoverSpline"/> (a smooth curve) and <see cref="PathMoverNav"/> (a navigation agent).
/// </summary>
public abstract class PathMover : Component
{
    private float _pauseLeft;
    private int _direction = 1;

    /// <summary>The points of the path, in order; moving points are followed where they are when reached.</summary>
    public List<Transform> Waypoints = new();

    /// <summary>What happens at the last waypoint.</summary>
    public PathMoverLoop LoopType = PathMoverLoop.None;

    /// <summary>Starts the move each time the mover becomes enabled and shown while it is not moving.</summary>
    public bool StartWhenShown;

    /// <summary>The calls made at waypoints.</summary>
    public List<PathMoverEvent> Events = new();

    /// <summary>True from a start until the path ends or the mover is stopped (also while paused).</summary>
    public bool IsMoving { get; private set; }

    /// <summary>True while a pause holds the move.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>The waypoint it heads for now (the last one reached once the path has ended).</summary>
    public int CurrentWaypoint { get; private set; }

    /// <summary>Starts from where the object stands towards the first waypoint.</summary>
    public void StartMove()
    {
        if (Waypoints.Count == 0)
        {
            Log.Warning($"{GetType().Name} on {Object.Name}: no waypoints, nothing to move along.");
            return;
        }
        IsMoving = true;
        IsPaused = false;
        _direction = 1;
        CurrentWaypoint = 0;
        BeginLeg(Transform.Position);
    }

    /// <summary>Holds the move for that many seconds of scaled game time; 0 (or less) holds it until <see cref="Resume"/>.</summary>
    public void Pause(float seconds = 0f)
    {
        if (!IsMoving) return;
        IsPaused = true;
        _pauseLeft = seconds > 0f && float.IsFinite(seconds) ? seconds : float.PositiveInfinity;
        PausedChanged(true);
    }

    /// <summary>Goes on after a pause.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        IsPaused = false;
        PausedChanged(false);
    }

    /// <summary>Ends the move where the object stands.</summary>
    public void Stop()
    {
        var was = IsMoving;
        IsMoving = false;
        IsPaused = false;
        if (was) Halt();
    }

    protected override void OnEnabled()
    {
        if (StartWhenShown && !IsMoving) StartMove();
    }

    protected override void Update()
    {
        if (!IsMoving) return;
        if (IsPaused)
        {
            _pauseLeft -= Time.DeltaTime;
            if (_pauseLeft > 0f) return;
            Resume();
        }
        if (!MoveTowardsTarget(Time.DeltaTime)) return;
        var reached = CurrentWaypoint;
        var next = NextIndex(reached, ref _direction);
        if (next < 0)
        {
            IsMoving = false;
            Halt();
        }
        else
        {
            CurrentWaypoint = next;
            BeginLeg(Transform.Position);
        }
        foreach (var e in Events)
            if (e.Waypoint == reached)
                foreach (var call in e.Calls) call.Invoke();
    }

    /// <summary>Where waypoint <paramref name="index"/> is now.</summary>
    protected Vector3 PointAt(int index) => Waypoints[index].Position;

    /// <summary>The waypoint after the current one along the path, or -1 where the path ends (no change to the direction).</summary>
    protected int PeekNext()
    {
        var d = _direction;
        return NextIndex(CurrentWaypoint, ref d);
    }

    /// <summary>Begins the leg from a point to <see cref="CurrentWaypoint"/>.</summary>
    protected abstract void BeginLeg(Vector3 from);

    /// <summary>Moves the object along the current leg; true once it has reached the leg's waypoint.</summary>
    protected abstract bool MoveTowardsTarget(float dt);

    /// <summary>The move has ended or been stopped.</summary>
    protected virtual void Halt() { }

    /// <summary>A pause began (true) or ended (false).</summary>
    protected virtual void PausedChanged(bool paused) { }

    private int NextIndex(int index, ref int direction)
    {
        var count = Waypoints.Count;
        var next = index + direction;
        if (next >= 0 && next < count) return next;
        switch (LoopType)
        {
            case PathMoverLoop.Loop:
                return count > 1 ? (next + count) % count : -1;
            case PathMoverLoop.PingPong when count > 1:
                direction = -direction;
                return index + direction;
            default:
                return -1;
        }
    }
}
