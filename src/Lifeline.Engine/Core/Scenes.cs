namespace Lifeline.Engine.Core;

/// <summary>The build list and scene loading. A load requested during a frame happens at its end; the last request wins.</summary>
public static class Scenes
{
    private sealed record Entry(string Name, int BuildIndex, Action Build);

    private static readonly List<Entry> BuildList = new();
    private static Entry? _pending;

    static Scenes() => ProcessState.Register(() => { _pending = null; });

    /// <summary>The active scene.</summary>
    public static GameScene Active => World.Active;

    /// <summary>The active scene's name.</summary>
    public static string ActiveName => World.Active.Name;

    /// <summary>The active scene's build index (-1 for a scene loaded only by name).</summary>
    public static int ActiveIndex => World.Active.BuildIndex;

    /// <summary>True when a load waits for the end of the frame.</summary>
    public static bool LoadPending => _pending != null;

    /// <summary>Names of the registered scenes.</summary>
    public static IReadOnlyList<string> Names => BuildList.Select(e => e.Name).ToArray();

    /// <summary>Adds or replaces a scene of the build list (buildIndex -1: loadable only by name).</summary>
    public static void Register(string name, Action build, int buildIndex = -1)
    {
        BuildList.RemoveAll(e => e.Name == name || (buildIndex >= 0 && e.BuildIndex == buildIndex));
        BuildList.Add(new Entry(name, buildIndex, build));
    }

    /// <summary>True when a scene of that name is registered.</summary>
    public static bool Exists(string name) => BuildList.Exists(e => e.Name == name);

    /// <summary>Requests a load by build index at the end of this frame.</summary>
    public static void Load(int buildIndex)
    {
        var e = BuildList.Find(x => x.BuildIndex == buildIndex);
        if (e == null) Log.Error($"Scene load: no scene with build index {buildIndex}.");
        else _pending = e;
    }

    /// <summary>Requests a load by name at the end of this frame.</summary>
    public static void Load(string name)
    {
        var e = BuildList.Find(x => x.Name == name);
        if (e == null) Log.Error($"Scene load: no scene named '{name}'.");
        else _pending = e;
    }

    /// <summary>Loads a scene beside the active one at once.</summary>
    public static GameScene? LoadAdditive(string name)
    {
        var e = BuildList.Find(x => x.Name == name);
        if (e == null)
        {
            Log.Error($"Scene load: no scene named '{name}'.");
            return null;
        }
        return World.LoadScene(e.Name, e.BuildIndex, e.Build, additive: true);
    }

    /// <summary>Unloads an additive scene by name; false when none is loaded.</summary>
    public static bool Unload(string name)
    {
        var s = World.Additive.Find(x => x.Name == name);
        if (s == null) return false;
        World.UnloadScene(s);
        return true;
    }

    /// <summary>True when an additive scene of that name is loaded.</summary>
    public static bool IsLoaded(string name) => World.Active.Name == name || World.Additive.Exists(x => x.Name == name);

    /// <summary>Loads a scene at once (the host's start-up and tests).</summary>
    public static void LoadNow(string name)
    {
        var e = BuildList.Find(x => x.Name == name) ?? throw new ArgumentException($"No scene named '{name}'.");
        World.LoadScene(e.Name, e.BuildIndex, e.Build, additive: false);
    }

    /// <summary>Loads a scene by build index at once.</summary>
    public static void LoadNow(int buildIndex)
    {
        var e = BuildList.Find(x => x.BuildIndex == buildIndex) ?? throw new ArgumentException($"No scene with build index {buildIndex}.");
        World.LoadScene(e.Name, e.BuildIndex, e.Build, additive: false);
    }

    /// <summary>Builds an unregistered scene at once (test fixtures).</summary>
    public static void LoadNow(string name, Action build) => World.LoadScene(name, -1, build, additive: false);

    internal static void ApplyPending()
    {
        var e = _pending;
        if (e == null) return;
        _pending = null;
        World.LoadScene(e.Name, e.BuildIndex, e.Build, additive: false);
    }

    /// <summary>Forgets the whole build list (tests that register their own).</summary>
    public static void ClearBuildList() => BuildList.Clear();
}
