using System.Collections.Concurrent;

namespace Lifeline.Engine.Core;

/// <summary>A queue of actions posted from any thread and run on the main thread once per frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();
    private static int _mainThreadId = Environment.CurrentManagedThreadId;

    static MainThread() => ProcessState.Register(() => { Queue.Clear(); _mainThreadId = Environment.CurrentManagedThreadId; });

    /// <summary>True on the thread that runs the frame loop.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Queues an action for the main thread's next drain.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>Number of actions waiting.</summary>
    public static int Pending => Queue.Count;

    /// <summary>Marks the calling thread as the main thread (the host does this when it starts).</summary>
    internal static void Claim() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs the actions queued before this call; each failure is logged and ends only that action.</summary>
    internal static void Drain()
    {
        var count = Queue.Count;
        for (var i = 0; i < count && Queue.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception ex) { Log.Error($"MainThread queue: {ex.GetType().Name}: {ex.Message}"); }
        }
    }
}
