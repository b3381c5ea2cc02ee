using Lifeline.Engine.Core;

namespace Lifeline.Bench;

/// <summary>Keeps one step of its own pending: each run schedules the next.</summary>
internal sealed class BenchStepper : Component
{
    /// <summary>Seconds between runs.</summary>
    public float Interval = 0.5f;

    /// <summary>Runs so far.</summary>
    public int Runs;

    protected override void Start() => Schedule(nameof(Tick), Interval);

    private void Tick()
    {
        Runs++;
        Schedule(nameof(Tick), Interval);
    }
}
