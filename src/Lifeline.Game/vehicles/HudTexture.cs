namespace Lifeline.Game.Vehicles;

/// <summary>An image the flight display draws: its name for the renderer and its size in pixels.</summary>
[Serializable]
public sealed record HudTexture(string Name, int Width, int Height);
