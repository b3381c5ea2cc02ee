namespace Lifeline.Game.Common;

/// <summary>One queued action of the timer queue: released by its timer on a worker thread, run on the main thread.</summary>
public sealed class ThreadAction
{
    /// <summary>The callback.</summary>
    public required Action Action;

    /// <summary>Released: to be run by the main thread on its next frame.</summary>
    public bool IsReady;

    /// <summary>The timer pauses while the time scale is not 1.</summary>
    public bool StopOnTimeScale;

    /// <summary>The group that <see cref="ExecuteOnMainThread.CancelExecute"/> removes by.</summary>
    public string GroupName = "";

    /// <summary>The one-shot timer, when the action waits at all.</summary>
    internal System.Timers.Timer? _timer;
}
