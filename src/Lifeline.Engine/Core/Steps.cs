namespace Lifeline.Engine.Core;

/// <summary>One pending call of a component method by name.</summary>
internal sealed class StepEntry
{
    public required Component Target { get; init; }
    public required string Name { get; init; }
    public required System.Reflection.MethodInfo Method { get; init; }
    public required double Due { get; init; }
    public required long Sequence { get; init; }
    public bool Cancelled { get; set; }
}

/// <summary>A record of one step that ran, for tests that compare a timeline.</summary>
public readonly record struct StepTrace(double GameTime, double RealTime, string Component, string Step, float TimeScale);

/// <summary>
/// The scheduler of steps: parameterless component methods called by name after a delay in scaled game time.
/// Earliest due first, ties in scheduling order; a step scheduled while steps run waits for the next frame.
/// </summary>
internal static class Steps
{
    private static readonly PriorityQueue<StepEntry, (double, long)> Queue = new();
    private static readonly List<StepEntry> Deferred = new();
    private static long _sequence;

    static Steps() => ProcessState.Register(() => { Queue.Clear(); Deferred.Clear(); _sequence = 0; Tracer = null; });

    /// <summary>Called with each step as it runs, when set (the host's trace).</summary>
    public static Action<StepTrace>? Tracer { get; set; }

    public static int Count => Queue.Count;

    public static void Schedule(Component target, string name, float seconds)
    {
        var method = MethodCache.Find(target.GetType(), name);
        if (method == null)
        {
            Log.Error($"{target.GetType().Name}: no step method named '{name}'; nothing scheduled.");
            return;
        }
        var delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        var entry = new StepEntry { Target = target, Name = name, Method = method, Due = Time.GameTimeExact + delay, Sequence = _sequence++ };
        Queue.Enqueue(entry, (entry.Due, entry.Sequence));
        (target.StepList ??= new List<StepEntry>()).Add(entry);
    }

    public static void Cancel(Component target, string? name = null)
    {
        var list = target.StepList;
        if (list == null) return;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (name != null && list[i].Name != name) continue;
            list[i].Cancelled = true;
            list.RemoveAt(i);
        }
    }

    public static bool IsPending(Component target, string name) => target.StepList?.Exists(e => e.Name == name) == true;

    public static void RunDue()
    {
        var now = Time.GameTimeExact + 1e-9;
        var limit = _sequence;
        while (Queue.TryPeek(out var entry, out var priority) && priority.Item1 <= now)
        {
            Queue.Dequeue();
            if (entry.Cancelled) continue;
            if (entry.Sequence >= limit)
            {
                Deferred.Add(entry);
                continue;
            }
            entry.Target.StepList?.Remove(entry);
            if (!entry.Target.IsAlive) continue;
            Tracer?.Invoke(new StepTrace(Time.GameTimeExact, Time.RealTimeExact, entry.Target.GetType().Name, entry.Name, Time.TimeScale));
            try { MethodCache.Invoke(entry.Method, entry.Target, null); }
            catch (Exception ex) { Guard.Report(entry.Target, entry.Name, ex); }
        }
        foreach (var e in Deferred) Queue.Enqueue(e, (e.Due, e.Sequence));
        Deferred.Clear();
    }
}
