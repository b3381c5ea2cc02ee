namespace Lifeline.Desktop;

/// <summary>
/// Where the desktop program meets the game: the build-list registration it runs on start and the scene it
/// opens when --scene is not given.
/// </summary>
internal static class GameEntry
{
    /// <summary>Registers the scenes of the build list (runs after each process-state reset).</summary>
    public static void RegisterScenes()
    {
        Game.Scenes.BuildList.Register();
        DemoScene.Register();
    }

    /// <summary>The scene opened first: a name or a build index in text, read like --scene.</summary>
    public static string FirstScene => Game.Scenes.BuildList.FirstScene.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
