namespace Lifeline.Game.Common;

/// <summary>Values of the saved "Mode": the three level tracks.</summary>
public static class GameModes
{
    public const int CityRescue = 1;
    public const int AnimalRescue = 2;
    public const int Stunts = 3;

    /// <summary>Levels per track.</summary>
    public const int LevelsPerTrack = 10;
}
