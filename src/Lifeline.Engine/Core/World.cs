/*
 * Keeps the process-wide lists that decide which components run in each frame phase, and which
 * scenes lookups can reach. A component enters through Register and QueueStart; RunStarts starts
 * it, and RunHook and RunGui then call it once it is started and enabled. GameHost runs starts
 * before physics steps, again after each step, then Update, LateUpdate and finally
 * ProcessDestroys. Destruction only queues work, and the hook lists get null slots rather than
 * shrinking, so loops over them keep their positions. Scene loading and unloading drain that same
 * destroy queue at once.
 */
namespace Lifeline.Engine.Core;

/// <summary>
/// The engine's process-wide registry: loaded scenes, the persistent root, the components that take
/// per-frame hooks, the start queue and the frame-end destroy queue.
/// </summary>
internal static class World
{
    private static readonly List<Component> Updaters = new();
    private static readonly List<Component> Physics = new();
    private static readonly List<Component> LateUpdaters = new();
    private static readonly List<Component> GuiDrawers = new();
    private static readonly List<Component> PendingStarts = new();
    private static readonly List<object> DestroyQueue = new();
    /// <summary>
    /// Null slots summed over the four hook lists, not components: one that leaves both Updaters
    /// and LateUpdaters adds two.
    /// </summary>
    private static int _holes;

    static World() => ProcessState.Register(Reset);

    /// <summary>The scene that scene lookups start with and new root objects go to.</summary>
    public static GameScene Active { get; private set; } = new("", -1);

    /// <summary>Scenes loaded beside the active one.</summary>
    public static List<GameScene> Additive { get; } = new();

    /// <summary>The root of objects kept across scene loads.</summary>
    public static GameScene Persistent { get; private set; } = new("Persistent", -1, persistent: true);

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    public static GameScene CreationScene => Building ?? Active;

    /// <summary>
    /// Non-null only while LoadScene runs a build action, which is what steers new root objects
    /// into the unfinished scene.
    /// </summary>
    public static GameScene? Building { get; set; }

    /// <summary>True while destroyed objects run their last hooks.</summary>
    public static bool TearingDown { get; private set; }

    public static int PendingDestroyCount => DestroyQueue.Count;

    internal static void Reset()
    {
        Updaters.Clear();
        Physics.Clear();
        LateUpdaters.Clear();
        GuiDrawers.Clear();
        PendingStarts.Clear();
        DestroyQueue.Clear();
        Additive.Clear();
        _holes = 0;
        Active = new GameScene("", -1);
        Persistent = new GameScene("Persistent", -1, persistent: true);
        Building = null;
        TearingDown = false;
    }

    /// <summary>
    /// Evaluated lazily, so adding or removing an additive scene while a caller is enumerating
    /// makes the next step throw. The order also sets lookup priority: active, additive in load
    /// order, persistent.
    /// </summary>
    public static IEnumerable<GameScene> LoadedScenes()
    {
        yield return Active;
        foreach (var s in Additive) yield return s;
        yield return Persistent;
    }

    public static void Register(Component c)
    {
        var hooks = c.Hooks;
        if ((hooks & Hook.Update) != 0) Updaters.Add(c);
        if ((hooks & Hook.PhysicsStep) != 0) Physics.Add(c);
        if ((hooks & Hook.LateUpdate) != 0) LateUpdaters.Add(c);
        if ((hooks & Hook.Gui) != 0) GuiDrawers.Add(c);
    }

    /// <summary>
    /// Reads Hooks again to find the lists, so the flags must still match those seen by Register,
    /// or an entry stays behind.
    /// </summary>
    public static void Unregister(Component c)
    {
        var hooks = c.Hooks;
        if ((hooks & Hook.Update) != 0) Blank(Updaters, c);
        if ((hooks & Hook.PhysicsStep) != 0) Blank(Physics, c);
        if ((hooks & Hook.LateUpdate) != 0) Blank(LateUpdaters, c);
        if ((hooks & Hook.Gui) != 0) Blank(GuiDrawers, c);
    }

    /// <summary>
    /// Nulling the slot instead of removing it keeps later indexes in place, so a component that
    /// leaves during a hook pass makes no neighbour get skipped. A component not in the list
    /// changes nothing.
    /// </summary>
    private static void Blank(List<Component> list, Component c)
    {
        var i = list.IndexOf(c);
        if (i < 0) return;
        list[i] = null!;
        _holes++;
    }

    public static void QueueStart(Component c)
    {
        c.StartQueued = true;
        PendingStarts.Add(c);
    }

    /// <summary>Starts every component made ready since the last pass, including those made ready during it.</summary>
    public static void RunStarts()
    {
        // Count is read on each turn, so a component queued by another's start is reached in this
        // same pass.
        for (var i = 0; i < PendingStarts.Count; i++)
        {
            var c = PendingStarts[i];
            // Cleared before the checks, so a component skipped here as inactive is no longer
            // marked queued once the list is emptied.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.StartNow();
        }
        PendingStarts.Clear();
    }

    public static void RunHook(Hook hook)
    {
        // Any hook other than Update and PhysicsStep selects LateUpdaters; Gui has its own pass in
        // RunGui.
        var list = hook switch
        {
            Hook.Update => Updaters,
            Hook.PhysicsStep => Physics,
            _ => LateUpdaters,
        };
        // Fixed before the loop: with three entries, a component registered by a hook lands at
        // index 3 and waits for the next pass. The loop relies on the list not getting shorter,
        // which Blank respects and Compact does not.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started || !c.EnabledCalled || !c.Alive) continue;
            c.Run(hook);
        }
    }

    public static void RunGui(Ui.ImmediateGui gui)
    {
        var count = GuiDrawers.Count;
        for (var i = 0; i < count; i++)
        {
            var c = GuiDrawers[i];
            if (c is null || !c.Started || !c.EnabledCalled || !c.Alive) continue;
            c.RunGui(gui);
        }
    }

    /// <summary>
    /// Expects a SceneObject or a Component; ProcessDestroys passes over any other type without
    /// effect.
    /// </summary>
    public static void QueueDestroy(object thing) => DestroyQueue.Add(thing);

    /// <summary>Tears down everything destroyed this frame (and whatever those hooks destroy in turn).</summary>
    public static void ProcessDestroys()
    {
        if (DestroyQueue.Count == 0) return;
        TearingDown = true;
        try
        {
            // Count is re-read so that objects destroyed by teardown hooks are handled in this
            // same drain.
            for (var i = 0; i < DestroyQueue.Count; i++)
            {
                switch (DestroyQueue[i])
                {
                    case SceneObject o:
                        o.TearDown();
                        break;
                    case Component c:
                        // A component queued along with its object is skipped once the object's
                        // own teardown has covered it.
                        if (c.Owner is { TornDown: false } owner)
                        {
                            // Disable comes before the destroyed hook, and each runs only if its
                            // counterpart, enabling or waking, has happened. The component leaves
                            // its owner last, so both hooks still find it attached.
                            if (c.EnabledCalled) c.DisableNow();
                            if (c.Woken) c.DestroyedNow();
                            Unregister(c);
                            owner.RemoveComponent(c);
                        }
                        break;
                }
            }
        }
        finally
        {
            DestroyQueue.Clear();
            TearingDown = false;
        }
        // The sweep visits all four lists, so it waits for the 65th hole instead of running after
        // each removal.
        if (_holes > 64) Compact();
    }

    private static void Compact()
    {
        Updaters.RemoveAll(static c => c is null);
        Physics.RemoveAll(static c => c is null);
        LateUpdaters.RemoveAll(static c => c is null);
        GuiDrawers.RemoveAll(static c => c is null);
        _holes = 0;
    }

    /// <summary>Replaces every non-persistent scene by a new one built by the given action.</summary>
    public static GameScene LoadScene(string name, int index, Action build, bool additive)
    {
        if (!additive)
        {
            // The persistent scene is left out, which is how its objects survive. Roots are copied
            // because destroying one can change the list being walked.
            foreach (var s in new[] { Active }.Concat(Additive))
                foreach (var root in s.Roots.ToArray())
                    SceneObject.Destroy(root);
            // Drained before Active is replaced, so the last hooks of the old objects still see
            // their own scene as active.
            ProcessDestroys();
            Additive.Clear();
        }
        var scene = new GameScene(name, index) { Suspended = true };
        if (additive) Additive.Add(scene);
        else Active = scene;
        // Saved and restored so that a load started inside another build hands creation back to
        // the outer scene.
        var previous = Building;
        Building = scene;
        // An exception is reported, not rethrown: whatever was built before it stays loaded and is
        // refreshed below.
        try { build(); }
        catch (Exception ex) { Guard.Report(null, $"building scene '{name}'", ex); }
        finally { Building = previous; }
        // Suspension must end before the roots are refreshed, so that the refresh sees the
        // finished scene as live.
        scene.Suspended = false;
        foreach (var root in scene.Roots.ToArray()) root.Refresh();
        return scene;
    }

    /// <summary>Destroys the objects of one additive scene and forgets it.</summary>
    public static void UnloadScene(GameScene scene)
    {
        foreach (var root in scene.Roots.ToArray()) SceneObject.Destroy(root);
        // Drains the whole queue, including unrelated destroys already waiting. The scene is still
        // listed in Additive meanwhile, so teardown hooks can look things up in it.
        ProcessDestroys();
        Additive.Remove(scene);
    }

    public static SceneObject? FirstActive(Func<SceneObject, bool> match)
    {
        SceneObject? found = null;
        foreach (var scene in LoadedScenes())
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                if (roots[i].Visit(o =>
                    {
                        if (!match(o)) return false;
                        found = o;
                        return true;
                    }, activeOnly: true))
                    return found;
            }
        }
        return null;
    }

    public static SceneObject[] AllActive(Func<SceneObject, bool> match)
    {
        var list = new List<SceneObject>();
        // The callback returns false even on a match, so FirstActive never stops early and walks
        // every active object; its own result is always null and is ignored.
        FirstActive(o =>
        {
            if (match(o)) list.Add(o);
            return false;
        });
        return list.ToArray();
    }

    /// <summary>Every live object of the loaded scenes, depth first, hidden ones included.</summary>
    public static List<SceneObject> AllObjects()
    {
        var list = new List<SceneObject>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                root.Visit(o =>
                {
                    list.Add(o);
                    return false;
                }, activeOnly: false);
        return list;
    }
}
