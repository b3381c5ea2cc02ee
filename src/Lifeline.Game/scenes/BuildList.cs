using Lifeline.Engine.Core;
using SceneList = Lifeline.Engine.Core.Scenes;

namespace Lifeline.Game.Scenes;

/// <summary>The build list: every scene the game can load, with its name and build index.</summary>
public static class BuildList
{
    /// <summary>Name of the stand-in front screen.</summary>
    public const string StartName = "Start";

    /// <summary>Registers every scene.</summary>
    public static void Register()
    {
        SceneList.Register(StartName, StandInMenuScene.Build, 0);
        SceneList.Register("MainMenu", StandInMenuScene.Build, 1);
        SceneList.Register("Selection", StandInMenuScene.Build, 2);
        SceneList.Register(GameplayScene.Name, GameplayScene.Build, GameplayScene.BuildIndex);
    }

    /// <summary>The scene the game opens on.</summary>
    public static int FirstScene => 0;
}
