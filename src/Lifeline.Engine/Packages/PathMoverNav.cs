using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>The navigation form of the path mover: drives the <see cref="NavAgent"/> of its object from waypoint to waypoint.</summary>
public class PathMoverNav : PathMover
{
    /// <summary>How close to a waypoint counts as reaching it.</summary>
    public float ReachDistance = 0.2f;

    private NavAgent Agent => GetComponent<NavAgent>() ?? throw new InvalidOperationException($"{Object.Name} has no NavAgent for its path mover.");

    protected override void BeginLeg(Vector3 from)
    {
        var agent = Agent;
        agent.IsStopped = false;
        agent.SetDestination(PointAt(CurrentWaypoint));
    }

    protected override bool MoveTowardsTarget(float dt)
    {
        var agent = Agent;
        // The waypoint may move; the agent follows where it is now.
        agent.SetDestination(PointAt(CurrentWaypoint));
        return agent.RemainingDistance <= MathF.Max(ReachDistance, agent.StoppingDistance + 1e-3f);
    }

    protected override void Halt() => GetComponent<NavAgent>()?.ResetPath();

    protected override void PausedChanged(bool paused)
    {
        if (GetComponent<NavAgent>() is { } agent) agent.IsStopped = paused;
    }
}
