using System.Diagnostics;
using Lifeline.Engine.Core;

namespace Lifeline.Bench;

/// <summary>
/// Times the physics world. Added after the scene, its PhysicsStep hook runs last before the world steps and its
/// Update right after the step loop; with one step per frame the time between is the step.
/// </summary>
internal sealed class PhysicsStepTimer : Component
{
    private readonly List<double> _milliseconds = new();
    private long _started;

    public int Steps { get; private set; }
    public TimeSpan Total { get; private set; }
    public TimeSpan Slowest { get; private set; }

    /// <summary>The middle step time, which shrugs off the odd step slowed by the machine rather than the world.</summary>
    public double MedianMilliseconds
    {
        get
        {
            if (_milliseconds.Count == 0) return 0;
            var sorted = _milliseconds.Order().ToList();
            return sorted[sorted.Count / 2];
        }
    }

    public void Reset()
    {
        Steps = 0;
        Total = TimeSpan.Zero;
        Slowest = TimeSpan.Zero;
        _milliseconds.Clear();
    }

    protected override void PhysicsStep() => _started = Stopwatch.GetTimestamp();

    protected override void Update()
    {
        if (_started == 0) return;
        var spent = Stopwatch.GetElapsedTime(_started);
        _started = 0;
        Steps++;
        Total += spent;
        _milliseconds.Add(spent.TotalMilliseconds);
        if (spent > Slowest) Slowest = spent;
    }
}
