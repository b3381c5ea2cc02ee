using System.Collections;
using System.Numerics;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Mission;

// The task loop at the patient: step start and marker reached, the task actions with their timed routines,
// the hold-to-fill tasks, the spraying sweep and fire fade-out, the prop-placing task and the drive to the hospital.
public partial class GameManager
{
    /// <summary>Robot-yaw table of the drive to the hospital, by level slot (null: not turned).</summary>
    private static readonly float?[] HospitalYaw =
    {
        -90, -90, -90, 0, 0, -90, -90, -40, -90, -90,
        -30, 99, 80, 112, 120, null, 90, null, -38, 68,
    };

    private static RobotController Robot => RobotController.instance ?? throw new InvalidOperationException("No robot has started.");

    private Engine.Animation.Animator RobotAnimator => AnimatorOf(Player);

    /// <summary>Begins the next task step; called by the task panel 5 s after it was shown.</summary>
    public void NextWorking()
    {
        WorkingCount += 1;
        newWorkingCollider = SceneObject.FindWithTag(Tags.WorkingCollider);
        WorkingText.Text = Row.WorkingText[WorkingCount];
        TaskScripts.StepStart(this, LevelCount, WorkingCount);
        Joystick.BindingsEnabled = true;
    }

    /// <summary>The robot took the step's task marker (or reached an on-foot drop zone).</summary>
    public void working()
    {
        InstructionText.Text = Row.WorkingText[WorkingCount];
        newWorkingCollider = SceneObject.FindWithTag(Tags.WorkingCollider);
        TaskScripts.MarkerReached(this, LevelCount, WorkingCount);
    }

    private TouchJoystick Joystick =>
        PlayerCanvas.GetChild(0).GetComponent<TouchJoystick>() ?? throw new InvalidOperationException("The robot controls have no joystick.");

    // ----- task actions -----

    /// <summary>Pull the victim's door.</summary>
    public void PullButtonFun()
    {
        RobotAnimator.SetBool("Pull", true);
        PlayOpenLockSound();
        StartRoutine(Pullwaiting());
    }

    private IEnumerator Pullwaiting()
    {
        yield return Wait.Seconds(1f);
        PlayerCanvas.Hide();
        yield return Wait.Seconds(2f);
        RobotAnimator.SetBool("Pull", false);
        Workingpannel.Show();
    }

    /// <summary>Open the ambulance doors.</summary>
    public void GrabButtonFun()
    {
        AmbulanceOf(Ambulance).OpenDoors();
        PlayerCanvas.Hide();
        StartRoutine(GrabWaiting());
    }

    private IEnumerator GrabWaiting()
    {
        yield return Wait.Seconds(1f);
        Workingpannel.Show();
    }

    /// <summary>Take the tool in use out of the ambulance.</summary>
    public void PickButtonFun()
    {
        PlayerCanvas.Hide();
        RobotAnimator.SetBool("PickBox", true);
        PickInstrument.Hide();
        StartRoutine(PickWaiting());
    }

    private IEnumerator PickWaiting()
    {
        yield return Wait.Seconds(2f);
        HideAllTools();
        Robot.Instruments[InstrumentCount].Show();
        AmbulanceOf(Ambulance).AmbulanceObjects[InstrumentCount].Hide();
        RobotAnimator.SetBool("PickBox", false);
        Workingpannel.Show();
    }

    /// <summary>Cut the victim free of the car.</summary>
    public void Cutting()
    {
        PlayerCanvas.Hide();
        CuttingButton.Hide();
        RobotAnimator.SetBool("Pull", true);
        PlayOpenLockSound();
        StartRoutine(Cuttingwait());
    }

    private IEnumerator Cuttingwait()
    {
        yield return Wait.Seconds(1f);
        AnimatorOf(Row.Objects[0]).SetBool("OpenDoor", true);
        yield return Wait.Seconds(3f);
        Row.Objects[2].Hide();
        Row.Objects[3].Show();
        RobotAnimator.SetBool("Pull", false);
        if (LevelCount != 0) HideAllTools();
        Workingpannel.Show();
    }

    /// <summary>Lift the patient.</summary>
    public void PickPatientFun()
    {
        PlayerCanvas.Hide();
        pickpatient.Hide();
        RobotAnimator.SetBool("PickPatient", true);
        HideAllTools();
        fadingPanel.Show();
        StartRoutine(Pickpatientwaiting());
    }

    private IEnumerator Pickpatientwaiting()
    {
        yield return Wait.Seconds(0.4f);
        Row.Patient.Hide();
        Robot.patient[LevelCount].Show();
        yield return Wait.Seconds(1f);
        RobotAnimator.SetBool("PickPatient", false);
        Workingpannel.Show();
    }

    /// <summary>Load the patient onto the stretcher and into the ambulance.</summary>
    public void Straitcher()
    {
        StraitcherButton.Hide();
        PlayerCanvas.Hide();
        StretcherAnimator.SetBool("Straticher", true);
        StartRoutine(straitcherwaiting());
    }

    private IEnumerator straitcherwaiting()
    {
        yield return Wait.Seconds(5f);
        LoadPatient();
        yield return Wait.Seconds(4f);
        AmbulanceOf(Ambulance).CloseDoors();
        yield return Wait.Seconds(3f);
        Workingpannel.Show();
    }

    private void LoadPatient()
    {
        fadingPanel.Show();
        AmbulanceOf(Ambulance).Patients[LevelCount].Show();
        Robot.patient[LevelCount].Hide();
        StretcherAnimator.SetBool("Straticher", false);
    }

    private Engine.Animation.Animator StretcherAnimator => AnimatorOf(AmbulanceOf(Ambulance).Straitcher!);

    /// <summary>Kneel at the patient for the check-up.</summary>
    public void StandtositFun()
    {
        PlayerCanvas.Hide();
        StandtoSitButton.Hide();
        RobotAnimator.SetInteger("CheckUp", 1);
        StartRoutine(StandtoSitWaiting());
    }

    private IEnumerator StandtoSitWaiting()
    {
        yield return Wait.Seconds(5f);
        Workingpannel.Show();
    }

    /// <summary>Help the patient up; the task step moves on by one more than after other actions.</summary>
    public void StandUpFun()
    {
        HideAllTools();
        fadingPanel.Show();
        PlayerCanvas.Hide();
        RobotAnimator.SetInteger("CheckUp", 0);
        StandUpButton.Hide();
        Robot.patient[LevelCount].Show();
        Row.Patient.Hide();
        WorkingCount += 1;
        StartRoutine(Standupwaiting());
    }

    private IEnumerator Standupwaiting()
    {
        yield return Wait.Seconds(3f);
        Workingpannel.Show();
    }

    /// <summary>Open the doors and load the patient in one go.</summary>
    public void DoorOpenFun()
    {
        DoorOpenButton.Hide();
        AmbulanceOf(Ambulance).OpenDoors();
        StretcherAnimator.SetBool("Straticher", true);
        PlayerCanvas.Hide();
        StartRoutine(DooropenWaiting());
    }

    private IEnumerator DooropenWaiting()
    {
        yield return Wait.Seconds(5f);
        LoadPatient();
        yield return Wait.Seconds(4f);
        AmbulanceOf(Ambulance).CloseDoors();
        yield return Wait.Seconds(2f);
        Workingpannel.Show();
    }

    /// <summary>Arm the extinguisher: the spraying button replaces this one.</summary>
    public void ActiveSprayingFun()
    {
        SprayingButton.Show();
        ActiveSprayButton.Hide();
    }

    // ----- hold-to-fill tasks -----

    /// <summary>Heart massage pressed.</summary>
    public void PumpHeartFun()
    {
        PumpHeart = true;
        RobotAnimator.SetInteger("CheckUp", 2);
    }

    /// <summary>Heart massage released: the fill starts over.</summary>
    public void PumheartFalse()
    {
        PumpHeart = false;
        RobotAnimator.SetInteger("CheckUp", 3);
        ParkingImage.FillAmount = 0f;
    }

    /// <summary>Spraying pressed: starts the fill, the yaw sweep and, on the slots' last fire, its fade-out.</summary>
    public void SprayingFun()
    {
        RobotAnimator.SetBool("Spraying", true);
        SprayingFire = true;
        ParkingImage.Object.Show();
        currentAngle = Player.Transform.EulerAngles;
        targetAngle = currentAngle + new Vector3(0f, 4f, 0f);
        StartRoutine(ChangeAngles());
        if (LevelCount is 9 or 5 || (LevelCount == 2 && FireCount == 1)) StartRoutine(OffFire());
    }

    /// <summary>Spraying released: the fill starts over.</summary>
    public void SprayingFalse()
    {
        SprayingFire = false;
        RobotAnimator.SetBool("Spraying", false);
        ParkingImage.FillAmount = 0f;
        SprayEffect.Hide();
    }

    private SceneObject SprayEffect => Robot.Instruments[InstrumentCount].GetChild(0);

    protected override void Update()
    {
        if (PumpHeart)
        {
            ParkingImage.FillAmount = MathF.Min(1f, ParkingImage.FillAmount + Engine.Core.Time.DeltaTime * 0.1f);
            if (ParkingImage.FillAmount >= 1f)
            {
                PumpHeartButton.Hide();
                PlayerCanvas.Hide();
                Workingpannel.Show();
                PumpHeart = false;
                ParkingImage.FillAmount = 0f;
            }
        }
        if (SprayingFire)
        {
            ParkingImage.FillAmount = MathF.Min(1f, ParkingImage.FillAmount + Engine.Core.Time.DeltaTime * 0.1f);
            SprayEffect.Show();
            if (ParkingImage.FillAmount >= 1f)
            {
                Row.Objects[FireCount].Hide();
                SprayingButton.Hide();
                PlayerCanvas.Hide();
                Workingpannel.Show();
                SprayingFire = false;
                ParkingImage.FillAmount = 0f;
                ParkingImage.Object.Hide();
                RobotAnimator.SetBool("Spraying", false);
                SprayEffect.Hide();
                FireCount += 1;
            }
            var k = Engine.Core.Time.DeltaTime * 5f;
            currentAngle = new Vector3(
                Angles.LerpAngle(currentAngle.X, targetAngle.X, k),
                Angles.LerpAngle(currentAngle.Y, targetAngle.Y, k),
                Angles.LerpAngle(currentAngle.Z, targetAngle.Z, k));
            Player.Transform.EulerAngles = currentAngle;
        }
    }

    /// <summary>The robot's yaw swings left and right while it sprays.</summary>
    private IEnumerator ChangeAngles()
    {
        yield return Wait.Seconds(0.6f);
        for (var i = 0; i < 6; i++)
        {
            var e = Player.Transform.EulerAngles;
            targetAngle = new Vector3(e.X, e.Y + (i % 2 == 0 ? -35f : 35f), e.Z);
            if (i < 5) yield return Wait.Seconds(0.6f);
        }
    }

    /// <summary>The fire dies down while it is being put out.</summary>
    private IEnumerator OffFire()
    {
        yield return Wait.Seconds(2.5f);
        switch (LevelCount)
        {
            case 2:
                Row.Objects[1].GetChild(0).Hide();
                ParticlesOf(Row.Objects[1]).MaxParticles = 50;
                break;
            case 5:
                ParticlesOf(Row.Objects[0]).StartLifetime = 1.4f;
                ParticlesOf(Row.Objects[0]).MaxParticles = 1;
                break;
            case 9:
                Row.Objects[0].GetChild(0).Hide();
                ParticlesOf(Row.Objects[0]).MaxParticles = 100;
                break;
        }
        yield return Wait.Seconds(1.2f);
        switch (LevelCount)
        {
            case 2:
                ParticlesOf(Row.Objects[1]).StartLifetime = 1f;
                ParticlesOf(Row.Objects[1]).MaxParticles = 1;
                break;
            case 5:
                ParticlesOf(Row.Objects[0]).StartLifetime = 0.3f;
                break;
            case 9:
                ParticlesOf(Row.Objects[0]).StartLifetime = 1f;
                ParticlesOf(Row.Objects[0]).MaxParticles = 1;
                break;
        }
    }

    private static Particles ParticlesOf(SceneObject o) =>
        o.GetComponent<Particles>() ?? throw new InvalidOperationException($"'{o.Name}' has no particle system.");

    // ----- prop placing and the drive to the hospital -----

    /// <summary>Places one prop at the current spot and moves the zone on to the next; after the last, the step ends.</summary>
    public void VlcPlayerFun()
    {
        VlcButton.Hide();
        var spot = Row.PatientVlc[VlcCount].Transform;
        Instantiate(Row.Objects[1], spot.Position, spot.Rotation);
        VlcCount += 1;
        if (VlcCount < Row.PatientVlc.Count)
        {
            var next = Row.PatientVlc[VlcCount].Transform;
            SceneObject.FindWithTag(Tags.VlcCollider)!.Transform.SetPositionAndRotation(next.Position, next.Rotation);
            return;
        }
        Destroy(SceneObject.FindWithTag(Tags.VlcCollider));
        Robot.Instruments[InstrumentCount].Hide();
        PlayerCanvas.Hide();
        Workingpannel.Show();
    }

    /// <summary>The patient is aboard: the player drives the ambulance to the drop zone at the hospital.</summary>
    public void DoorButtonFun()
    {
        PlayerCanvas.Hide();
        PlayerCamera.Hide();
        TouchPad.Hide();
        Player.Hide();
        VehicleCamera.Show();
        VehicleCanvas.Show();
        Destroy(SceneObject.FindWithTag(Tags.WorkingCollider));
        var body = Ambulance.GetComponent<RigidBody>() ?? throw new InvalidOperationException("The ambulance has no rigid body.");
        body.IsKinematic = false;
        // The car-physics control flag: the player drives again (a stand-in body without car physics just rolls).
        if (Ambulance.GetComponent<CarPhysics>() is { } car) car.CanControl = true;
        var at = Row.HospitalPoint.Transform;
        Instantiate(HospitalCollide, at.Position, at.Rotation);
        var amb = AmbulanceOf(Ambulance);
        amb.Arrow!.Show();
        ArrowOf(amb.Arrow).target = SceneObject.FindWithTag(Tags.DropCollider)!.Transform;
        Row.WaytoDrop.Show();
        VehicleMinimap.Show();
        MinimapOf(VehicleMinimap).Target = Ambulance.Transform;
        if (HospitalYaw[LevelCount] is { } yaw) Ambulance.Transform.Rotation = Angles.Euler(0f, yaw, 0f);
    }

    internal static Minimap MinimapOf(SceneObject o) =>
        o.GetComponentInChildren<Minimap>(true) ?? throw new InvalidOperationException($"'{o.Name}' has no minimap.");

    // ----- helpers of the task scripts -----

    private void HideAllTools()
    {
        foreach (var tool in Robot.Instruments) tool.Hide();
    }

    private static void PlayOpenLockSound()
    {
        var sound = SceneObject.Find("OpenLockSound") ?? throw new InvalidOperationException("No object named \"OpenLockSound\".");
        (sound.GetComponent<AudioSource>() ?? throw new InvalidOperationException("\"OpenLockSound\" has no audio source.")).Play();
    }

    /// <summary>Spawns a task marker at a spot, points the robot's arrow at it and shows the robot's controls.</summary>
    internal void MarkerAt(SceneObject spot)
    {
        Instantiate(WorkingCollider, spot.Transform.Position, spot.Transform.Rotation);
        ArrowOf(Robot.Arrow).target = SceneObject.FindWithTag(Tags.WorkingCollider)!.Transform;
        PlayerCanvas.Show();
    }

    /// <summary>The slot's task marker spot 0 to 2.</summary>
    internal SceneObject WP(int i) => Row.WorkingPoints[i];

    /// <summary>The spawned ambulance's door spot 0 to 2.</summary>
    internal SceneObject D(int i) => AmbulanceOf(Ambulance).DoorPosition[i];

    /// <summary>Sets the robot camera's orbit angles.</summary>
    internal void Cam(float h, float v)
    {
        var orbit = OrbitOf(PlayerCamera);
        orbit.HorizontalAngle = h;
        orbit.VerticalAngle = v;
    }

    /// <summary>Turns the robot to a yaw, pitch and roll 0.</summary>
    internal void Yaw(float y) => Player.Transform.Rotation = Angles.Euler(0f, y, 0f);

    /// <summary>The robot takes the pose of the slot's first marker spot.</summary>
    internal void Snap() => Player.Transform.SetPositionAndRotation(WP(0).Transform.Position, WP(0).Transform.Rotation);

    /// <summary>Turns the robot camera object to a yaw, keeping its pitch and roll.</summary>
    internal void View(float y)
    {
        var e = PlayerCamera.Transform.EulerAngles;
        PlayerCamera.Transform.EulerAngles = new Vector3(e.X, y, e.Z);
    }

    /// <summary>Moves the robot along the scene's x axis.</summary>
    internal void Move(float x) => Player.Transform.Position += new Vector3(x, 0f, 0f);

    /// <summary>Shows a task button and hides the robot's controls.</summary>
    internal void ButtonOff(SceneObject button)
    {
        button.Show();
        PlayerCanvas.Hide();
    }

    /// <summary>A walk-only step: the task panel at once (and the loop moves on 5 s later).</summary>
    internal void Panel() => Workingpannel.Show();

    internal void DoorsOpen() => AmbulanceOf(Ambulance).OpenDoors();

    internal void DoorsClose() => AmbulanceOf(Ambulance).CloseDoors();

    /// <summary>The tool in the robot's hand is let go and falls.</summary>
    internal void DropTool()
    {
        var tool = Robot.Instruments[InstrumentCount];
        tool.SetParent(null);
        if (tool.GetComponent<RigidBody>() == null) tool.AddComponent<RigidBody>();
        (tool.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"The tool '{tool.Name}' has no box collider.")).Enabled = true;
    }

    /// <summary>Spawns the on-foot drop zone at the slot's hospital point and points the robot at it.</summary>
    internal void OnFootDropZone()
    {
        Hospital();
        PlayerCanvas.Show();
        ArrowOf(Robot.Arrow).target = SceneObject.FindWithTag(Tags.DropCollider)!.Transform;
    }

    /// <summary>Spawns the prop-placing zone at the slot's first prop spot and points the robot at it.</summary>
    internal void VlcZone()
    {
        PlayerCanvas.Show();
        var at = Row.PatientVlc[0].Transform;
        Instantiate(VlcCollider, at.Position, at.Rotation);
        ArrowOf(Robot.Arrow).target = SceneObject.FindWithTag(Tags.VlcCollider)!.Transform;
    }

    /// <summary>Shows the minimap centred on the robot.</summary>
    internal void MinimapOnRobot()
    {
        VehicleMinimap.Show();
        MinimapOf(VehicleMinimap).Target = Player.Transform;
    }

    /// <summary>Shows the slot's finale object and hides the robot's controls.</summary>
    internal void Finale()
    {
        Row.Objects[0].Show();
        PlayerCanvas.Hide();
    }
}
