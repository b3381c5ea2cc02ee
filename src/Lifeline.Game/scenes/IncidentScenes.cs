using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;
using Lifeline.Game.Incidents;
using Lifeline.Game.Scenes.Incidents;

namespace Lifeline.Game.Scenes;

/// <summary>Builds the incident cut scene of a level slot into the gameplay scene.</summary>
public static class IncidentScenes
{
    /// <summary>The incident of each level slot (0 to 9 city rescue, 10 to 19 animal rescue), by its scene class.</summary>
    public static readonly IReadOnlyList<string> SlotIncidents = new[]
    {
        "CutScene_Accident", "JoggingCutScene", "CutScene_Fire", "TowerShockScene", nameof(TruckBlast_CutS),
        "BombAttackScene", "DogAttackScene", "CutScene2", "Shooting", "CutScene_HeliCopter",
        "CutSceneBeariLL", nameof(CutSceneZebraiLL), "CutSceneTigeriLL", "TigerAtkHerun", "TigerLionFight",
        "SheepStuck", "BearAccidentScene", "CatAccidentScene", "CrocoAccidentScene", "AnimalShootScene",
    };

    private static readonly Dictionary<string, Func<IncidentSlot, SceneObject, IncidentParts>> Builders = new()
    {
        [nameof(TruckBlast_CutS)] = TruckBlastScene.Build,
        [nameof(CutSceneZebraiLL)] = ZebraIllScene.Build,
    };

    /// <summary>True when the slot's incident has a scene of its own (the others keep a placeholder).</summary>
    public static bool IsBuilt(int slot) => slot >= 0 && slot < SlotIncidents.Count && Builders.ContainsKey(SlotIncidents[slot]);

    /// <summary>The slot's incident, or null when the slot has no scene of its own yet (the caller builds a placeholder).</summary>
    public static IncidentParts? Build(IncidentSlot slot)
    {
        if (!IsBuilt(slot.Slot)) return null;
        var hud = slot.Hud ?? OwnCanvas();
        return Builders[SlotIncidents[slot.Slot]](slot, hud);
    }

    private static SceneObject OwnCanvas()
    {
        // Without a gameplay interface the call still needs a canvas to appear on.
        var canvas = new SceneObject("IncidentCanvas");
        canvas.AddComponent<Canvas>().SortOrder = 5;
        return canvas;
    }
}
