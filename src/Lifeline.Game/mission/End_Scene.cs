using Lifeline.Engine.Core;
using Lifeline.Game.Common;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Mission;

/// <summary>The level-end sequence at the hospital: the ambulance arrives, the doctors take the patient in, the robot dances.</summary>
public class End_Scene : Component
{
    /// <summary>The wide camera over the hospital bay; its animator starts disabled and is enabled during the sequence.</summary>
    public SceneObject CCTV = null!;

    /// <summary>The sequence's robot and the marker whose pose it takes.</summary>
    public SceneObject Robot = null!, Ro_Pos = null!;

    /// <summary>A scene ambulance replaced by the level's ground ambulance when it is active at the start.</summary>
    public SceneObject WW_Amb = null!;

    /// <summary>The level's ground ambulance, found at run time.</summary>
    public SceneObject? Ambulance;

    /// <summary>The marker whose pose the ambulance takes.</summary>
    public SceneObject Amb_Pos = null!;

    /// <summary>The two approaching doctors.</summary>
    public SceneObject Doctor_Comeing_1 = null!, Doctor_Comeing_2 = null!;

    /// <summary>The doctors with the trolley, and the trolley camera.</summary>
    public SceneObject Doctor_Trolly = null!, Cam_Trolly = null!;

    /// <summary>The doctors talking.</summary>
    public SceneObject Doctor_Talk = null!;

    /// <summary>The celebration sound object, the fireworks and the dancing robot.</summary>
    public SceneObject Audio = null!, Firework = null!, Dance = null!;

    protected override void Wake() => CCTV.Show();

    protected override void Start()
    {
        Robot.Show();
        Robot.Transform.SetPositionAndRotation(Ro_Pos.Transform.Position, Ro_Pos.Transform.Rotation);
        Check();
    }

    public void Check()
    {
        if (WW_Amb.ActiveInHierarchy)
        {
            WW_Amb.Hide();
            GameManager.instance.On_End_Amb();
        }
        WaitT();
    }

    public void WaitT()
    {
        var g = GameManager.instance;
        Ambulance = SceneObject.FindWithTag(Tags.Vehicle);
        var flying = g.flyController.MianFlyingAmbulance;
        if (Ambulance != g.Ambulance || (Exists(flying) && flying!.ActiveSelf))
        {
            // The flying form reached the hospital: the sequence plays with the level's ground ambulance, which
            // holds the stretcher and the patient.
            if (Exists(flying)) flying!.Hide();
            Ambulance = g.Ambulance;
            Ambulance.Show();
        }
        Ambulance!.Transform.SetPositionAndRotation(Amb_Pos.Transform.Position, Amb_Pos.Transform.Rotation);
        DoorOpen();
        Schedule(nameof(DrC1), 3f);
    }

    public void DoorOpen()
    {
        var g = GameManager.instance;
        GameManager.AmbulanceOf(g.Ambulance).Ennnd();
        g.Enddd();
        (RobotController.instance ?? throw new InvalidOperationException("No robot has started.")).Endedd();
    }

    public void DrC1()
    {
        Doctor_Comeing_1.Show();
        Schedule(nameof(DrC2), 2f);
    }

    public void DrC2()
    {
        Doctor_Comeing_2.Show();
        Schedule(nameof(Tly), 4f);
    }

    public void Tly()
    {
        Doctor_Trolly.Show();
        Cam_Trolly.Show();
        CCTV.Hide();
        Schedule(nameof(Telk), 3f);
    }

    public void Telk()
    {
        Doctor_Comeing_1.Hide();
        Doctor_Comeing_2.Hide();
        Doctor_Talk.Show();
        Schedule(nameof(Cammmm), 4f);
    }

    public void Cammmm()
    {
        DoorClose();
        Cam_Trolly.Hide();
        CCTV.Show();
    }

    public void DoorClose()
    {
        GameManager.instance.Okk();
        Schedule(nameof(AmC), 5f);
    }

    public void AmC()
    {
        GameManager.AmbulanceOf(GameManager.instance.Ambulance).Okkkk();
        GameManager.AnimatorOf(CCTV).Enabled = true;
        Audio.Show();
        Schedule(nameof(Dancccc), 2f);
    }

    public void Dancccc()
    {
        Robot.Hide();
        Firework.Show();
        Dance.Show();
        Schedule(nameof(Endd), 10f);
    }

    public void Endd()
    {
        Ui_Handler.instance.Level_Done();
        Object.Hide();
    }
}
