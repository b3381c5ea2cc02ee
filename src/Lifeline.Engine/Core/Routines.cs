/*
 * Starts, stops and resumes routines. Start runs a body to its first yield at once and puts it in
 * Running if it is still going; RunFrame resumes the ready handles in the order they were added,
 * then sweeps out ended ones. The owner's RoutineList holds the same handles, so StopAll can end
 * them when SceneObject deactivates the owner.
 */
using System.Collections;

namespace Lifeline.Engine.Core;

/// <summary>The runner of all routines, resumed once per frame after the due steps.</summary>
internal static class Routines
{
    private static readonly List<RoutineHandle> Running = new();

    static Routines() => ProcessState.Register(() => Running.Clear());

    public static int Count => Running.Count;

    public static RoutineHandle? Start(Component owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.Object.ActiveInHierarchy)
        {
            Log.Error($"{owner.GetType().Name}: cannot start a routine while its object is inactive.");
            return null;
        }
        // Stamping the current frame keeps RunFrame from resuming the routine again in the frame
        // that started it.
        var handle = new RoutineHandle(owner, body) { LastFrame = Time.FrameCount };
        (owner.RoutineList ??= new List<RoutineHandle>()).Add(handle);
        handle.Advance();
        if (handle.IsRunning) Running.Add(handle);
        else owner.RoutineList.Remove(handle);
        return handle;
    }

    public static void Stop(RoutineHandle? handle)
    {
        if (handle == null) return;
        handle.Stop();
        handle.Owner.RoutineList?.Remove(handle);
    }

    public static void StopAll(Component owner)
    {
        var list = owner.RoutineList;
        if (list == null || list.Count == 0) return;
        foreach (var h in list) h.Stop();
        list.Clear();
    }

    public static void RunFrame()
    {
        // Routines started by a resumed body land beyond this count and wait for a later pass.
        var count = Running.Count;
        var frame = Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var h = Running[i];
            if (!h.IsRunning || h.LastFrame == frame || !h.IsReady()) continue;
            h.LastFrame = frame;
            h.Advance();
            if (!h.IsRunning) h.Owner.RoutineList?.Remove(h);
        }
        Running.RemoveAll(static h => !h.IsRunning);
    }
}
