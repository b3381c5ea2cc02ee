using Lifeline.Engine.Core;

namespace Lifeline.Game.Scenes;

/// <summary>The objects an incident builder hands back to the level slot row.</summary>
public sealed class IncidentParts
{
    /// <summary>The cut scene's root; showing it starts the scene. Hidden when built.</summary>
    public required SceneObject CutScene;

    /// <summary>The call button (inside its own holder object), hidden when built.</summary>
    public required SceneObject CallButton;
}
