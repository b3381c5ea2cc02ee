using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>
/// A timer queue: actions wait on real one-shot timers whose elapsed handlers run on worker threads, and are
/// run on the main thread by the per-frame operation. One process-wide re-entrant lock guards every queue.
/// </summary>
public class ExecuteOnMainThread : Component
{
    /// <summary>The lock shared by every queue of the process (re-entrant: callbacks may queue more actions).</summary>
    public static readonly object Lock = new();

    private List<ThreadAction> _actions = new();

    /// <summary>Queues an action to run on the main thread after at least <paramref name="delay"/> milliseconds.</summary>
    public void Execute(Action action, string groupName, float delay, bool stopOnTimeScale)
    {
        lock (Lock)
        {
            var item = new ThreadAction { Action = action, IsReady = false, StopOnTimeScale = stopOnTimeScale, GroupName = groupName };
            if (delay > 0f)
            {
                var timer = new System.Timers.Timer(delay) { AutoReset = false };
                timer.Elapsed += (_, _) =>
                {
                    timer.Stop();
                    lock (Lock) item.IsReady = true;
                };
                item._timer = timer;
                timer.Start();
            }
            else item.IsReady = true;
            _actions.Add(item);
        }
    }

    /// <summary>Removes every queued action of a group; their timers may still elapse, which changes nothing.</summary>
    public void CancelExecute(string groupName)
    {
        lock (Lock)
        {
            foreach (var a in _actions.ToArray())
                if (a.GroupName == groupName) _actions.Remove(a);
        }
    }

    /// <summary>Number of actions waiting (for diagnostics and tests).</summary>
    public int QueuedCount
    {
        get { lock (Lock) return _actions.Count; }
    }

    /// <summary>The per-frame operation: pauses or continues timers by the time scale, then runs the released actions.</summary>
    protected override void Update()
    {
        lock (Lock)
        {
            var copy = _actions.ToArray();
            if (Time.TimeScale == 1f)
            {
                foreach (var a in copy)
                    if (a._timer is { Enabled: false } t && !a.IsReady) t.Start();
            }
            else
            {
                foreach (var a in copy)
                    if (a.StopOnTimeScale && a._timer is { } t && !a.IsReady) t.Stop();
            }
            foreach (var a in copy)
            {
                if (!a.IsReady) continue;
                try { a.Action(); }
                catch (Exception ex) { Log.Error($"{GetType().Name}.Update: {ex.GetType().Name}: {ex.Message}"); }
                _actions.Remove(a);
            }
        }
    }
}
