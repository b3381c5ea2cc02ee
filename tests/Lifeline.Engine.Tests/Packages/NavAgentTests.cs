/*
 * Checks how a NavAgent walks to a destination: its speed, height, facing, arrival and the ways to
 * halt it. The tests set a destination, run the host in frames of 0.05 s and compare the position
 * with speed times time.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Packages;

namespace Lifeline.Engine.Tests.Packages;

public class NavAgentTests
{
    [Fact]
    public void An_agent_walks_straight_over_the_ground_at_its_speed_keeping_its_height_and_faces_its_way()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var agent = new SceneObject("runner").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(0f, 2f, 0f);
        agent.Speed = 4f;
        // The destination is 5 units higher than the agent, but the walk is over the ground, so y
        // must stay at 2. At speed 4 one second covers half of the 8 units.
        agent.SetDestination(new Vector3(8f, 7f, 0f));
        host.RunSeconds(1f);
        Assert.Equal(new Vector3(4f, 2f, 0f), agent.Transform.Position, new ToleranceComparer(1e-3f));
        Assert.Equal(1f, agent.Transform.Forward.X, 2);
        host.RunSeconds(2f);
        Assert.Equal(8f, agent.Transform.Position.X, 3);
        Assert.True(agent.Arrived);
        // At time scale 2 one run second counts double: speed 5 × 2 = 10 units, the full length of
        // the new walk.
        Time.TimeScale = 2f;
        agent.Speed += 1f;
        agent.SetDestination(new Vector3(8f, 0f, 10f));
        host.RunSeconds(1f);
        Assert.Equal(10f, agent.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_disabled_or_stopped_agent_stands_still_and_a_stopping_distance_ends_the_walk_early()
    {
        var host = GameHost.Create();
        host.FrameTime = 0.05f;
        var agent = new SceneObject("runner").AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        // The destination is set before the agent is disabled and is not given again, so it must
        // survive both halts.
        agent.Enabled = false;
        host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        agent.Enabled = true;
        agent.IsStopped = true;
        host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        agent.IsStopped = false;
        agent.StoppingDistance = 3f;
        host.RunSeconds(10f);
        // The agent halts 3 units short of z = 10 and still counts as arrived.
        Assert.Equal(7f, agent.Transform.Position.Z, 3);
        Assert.True(agent.Arrived);
        // A destination that is not a number is refused with false.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal but could hash differently, so one shared
        /// hash keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
