using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>One row of the level slot table: the places, props, texts and time limit of one rescue level.</summary>
[Serializable]
public sealed class AmbulanceLevels
{
    /// <summary>Label of the row; nothing reads it.</summary>
    public string Name = "";

    /// <summary>Where the ground ambulance is spawned.</summary>
    public SceneObject VehiclePoint = null!;

    /// <summary>Where the pick-up zone is placed.</summary>
    public SceneObject PatientPoint = null!;

    /// <summary>Where the drop zone is placed (also the on-foot drop zones).</summary>
    public SceneObject HospitalPoint = null!;

    /// <summary>Where the ambulance is parked at the pick-up hand-over.</summary>
    public Transform vehiclePickPoint = null!;

    /// <summary>The task marker spots; indices 0 to 2 are used.</summary>
    public List<SceneObject> WorkingPoints = new();

    /// <summary>The casualty lying at the scene; hidden when the robot lifts it.</summary>
    public SceneObject Patient = null!;

    /// <summary>One instruction per task step; entry 0 is shown while driving to the patient.</summary>
    public List<string> WorkingText = new();

    /// <summary>The level's instruction, shown on the instruction panel.</summary>
    public string levelInstruction = "";

    /// <summary>Props used by the task scripts (fires, car-door props, finale object).</summary>
    public List<SceneObject> Objects = new();

    /// <summary>The spots of the prop-placing task.</summary>
    public List<SceneObject> PatientVlc = new();

    /// <summary>Kept with the row; nothing reads it.</summary>
    public List<SceneObject> VehicleVlc = new();

    /// <summary>The slot's incident cut scene; showing it starts the scene.</summary>
    public SceneObject CutScene = null!;

    /// <summary>Shown when driving starts.</summary>
    public SceneObject GamePlayObject = null!;

    /// <summary>The route guide to the pick-up zone.</summary>
    public SceneObject WayToPick = null!;

    /// <summary>The route guide to the drop zone.</summary>
    public SceneObject WaytoDrop = null!;

    /// <summary>The slot's call button, hidden at mission start.</summary>
    public SceneObject CallButton = null!;

    /// <summary>The level time limit in seconds.</summary>
    public float Timer;
}
