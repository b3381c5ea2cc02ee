namespace Lifeline.Desktop;

/// <summary>
/// Where the desktop program meets the game: the build-list registration it runs on start and the scene it
/// opens when --scene is not given. Until the game's build list is wired in here, a small demo scene stands in.
/// </summary>
internal static class GameEntry
{
    /// <summary>Registers the scenes of the build list (runs after each process-state reset).</summary>
    public static void RegisterScenes() => DemoScene.Register();

    /// <summary>The scene opened first: a name or a build index in text, read like --scene.</summary>
    public static string FirstScene => DemoScene.Name;
}
