namespace Lifeline.Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightKind
{
    /// <summary>Parallel rays along the light object's forward axis, like the sun.</summary>
    Directional,

    /// <summary>Rays from the light object's position, fading out at its range.</summary>
    Point,
}
