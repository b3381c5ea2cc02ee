using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>The robot on foot: its tools, the carried patients and its guide arrow; reacts to the mission's zones.</summary>
public class RobotController : Component
{
    /// <summary>The robot that started last.</summary>
    public static RobotController? instance;

    /// <summary>The tools the robot can hold; the mission shows the one in use.</summary>
    public List<SceneObject> Instruments = new();

    /// <summary>The carried-patient models, one per level slot.</summary>
    public List<SceneObject> patient = new();

    /// <summary>The robot's guide arrow.</summary>
    public SceneObject? Arrow;

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
