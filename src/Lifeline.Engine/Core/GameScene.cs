namespace Lifeline.Engine.Core;

/// <summary>One loaded scene: its name, build index and root objects in scene order.</summary>
public sealed class GameScene
{
    internal GameScene(string name, int buildIndex, bool persistent = false)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsPersistent = persistent;
    }

    /// <summary>The scene's name ("" for the untitled scene of a fresh host).</summary>
    public string Name { get; }

    /// <summary>Index in the build list, or -1.</summary>
    public int BuildIndex { get; }

    /// <summary>True for the root that keeps objects across scene loads.</summary>
    public bool IsPersistent { get; }

    /// <summary>The root objects, in scene order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal List<SceneObject> Roots { get; } = new();

    /// <summary>True while the scene's builder runs: nothing in it is activated until the build is complete.</summary>
    internal bool Suspended { get; set; }
}
