using System.Numerics;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>How one level slot is laid out and told: where its incident is, who is hurt, and its texts and time limit.</summary>
public sealed record SlotPlan
{
    /// <summary>The level slot, 0 to 19.</summary>
    public required int Slot { get; init; }

    /// <summary>The row's label.</summary>
    public required string Name { get; init; }

    /// <summary>The incident site on a road (x, z); the pick-up zone sits here.</summary>
    public required Vector2 Site { get; init; }

    /// <summary>Yaw of the road at the site (0 along +z, 90 along +x).</summary>
    public required float RoadYaw { get; init; }

    /// <summary>Which side of the road the casualty lies on (+1 right of the road's direction, -1 left).</summary>
    public required int Side { get; init; }

    /// <summary>The casualty: an animal, or null for a person.</summary>
    public CasualtyPrefabs.Kind? Animal { get; init; }

    /// <summary>The level instruction shown on the instruction panel.</summary>
    public required string Story { get; init; }

    /// <summary>One text per task step, entry 0 while driving to the patient.</summary>
    public required IReadOnlyList<string> Steps { get; init; }

    /// <summary>The level time limit in seconds.</summary>
    public required float Timer { get; init; }

    /// <summary>Where the on-foot finale ends (slots 15 and 17), else the hospital's drop point is used.</summary>
    public Vector2? OnFootGoal { get; init; }
}
