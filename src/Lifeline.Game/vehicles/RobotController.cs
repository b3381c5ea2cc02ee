using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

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

    protected override void Start() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        var zone = other.Object;
        var g = GameManager.instance;
        if (zone.Tag == Tags.WorkingCollider)
        {
            var check = zone.GetComponent<WorkingCheck>();
            if (check != null && !check.once)
            {
                check.once = true;
                zone.GetChild(0).SetActive(false);
                if (GetComponent<ThirdPersonController>() is { IsFlying: true } walker) walker.Land();
                g.PlayerCanvas.SetActive(false);
                g.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>()!.BindingsEnabled = false;
                g.working();
            }
        }
        else if (zone.Tag == Tags.DropCollider)
        {
            Destroy(zone);
            if (g.LevelCount is 15 or 17)
            {
                g.PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>()!.BindingsEnabled = false;
                g.PlayerCanvas.GetChild(3).GetComponent<TouchButton>()!.BindingsEnabled = false;
                patient[g.LevelCount].SetActive(false);
                g.working();
                Schedule(nameof(CallLevelComplete), 3.5f);
            }
            else CallLevelComplete();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        var zone = other.Object;
        // The hold applies only while the marker's task is pending (controls off): an on-foot level whose marker
        // stays behind must not keep the robot pinned to it.
        if (zone.Tag == Tags.WorkingCollider && zone.GetComponent<WorkingCheck>() is { once: true } && TaskPending())
        {
            Transform.Position = zone.Transform.Position;
            Transform.Rotation = zone.Transform.Rotation;
        }
        if (zone.Tag == Tags.Cutter) zone.SetParent(Object);
        if (zone.Tag == Tags.VlcCollider) GameManager.instance.VlcButton.SetActive(true);
    }

    // A taken marker's task is pending while the robot's controls are off.
    private static bool TaskPending() => !GameManager.instance.PlayerCanvas.ActiveSelf;

    /// <summary>The level is won.</summary>
    public void CallLevelComplete() => Ui_Handler.instance.GameCompleted();

    /// <summary>Level end: the robot's guide arrow goes.</summary>
    public void Endedd() => Arrow?.SetActive(false);

    [ResetStatics]
    private static void ResetStatics() => instance = null;
}
