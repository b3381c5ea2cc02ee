namespace Lifeline.Engine.Core;

/// <summary>The size of the window the game draws into (1280 x 720 headless).</summary>
public static class Screen
{
    static Screen() => ProcessState.Register(() => { Width = 1280; Height = 720; });

    /// <summary>Width in pixels.</summary>
    public static int Width { get; set; } = 1280;

    /// <summary>Height in pixels.</summary>
    public static int Height { get; set; } = 720;
}
