namespace Lifeline.Game.Scenes;

/// <summary>Builds the incident cut scene of a level slot into the gameplay scene.</summary>
public static class IncidentScenes
{
    /// <summary>The slot's incident, or null when the slot has no scene of its own yet (the caller builds a placeholder).</summary>
    public static IncidentParts? Build(IncidentSlot slot)
    {
        _ = slot;
        return null;
    }
}
