using System.Numerics;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Vehicles;

namespace Lifeline.Game.Mission;

/// <summary>
/// The rescue-level controller of the gameplay scene: maps the chosen level to its level slot, starts the
/// incident, performs mission start, places the robot, lets it board and spawns the ambulance and the pick-up
/// zone; the task loop and its actions are in the other half of this class.
/// </summary>
public partial class GameManager : Component
{
    /// <summary>The running controller; set when the component wakes, in every mode.</summary>
    public static GameManager instance = null!;

    /// <summary>The switch between the ground and the flying ambulance.</summary>
    public FlyingCarController flyController = null!;

    /// <summary>The call-ring sound object, hidden at mission start.</summary>
    public SceneObject CallSound = null!;

    /// <summary>The spawned ground ambulance, set when the robot has boarded.</summary>
    public SceneObject Ambulance = null!;

    /// <summary>The siren.</summary>
    public AudioSource ambulanceSoundClip = null!;

    /// <summary>The siren button's image.</summary>
    public Picture ambulanceBt = null!;

    /// <summary>A task button image that gets <see cref="instrumentImg"/> in level slot 0.</summary>
    public Picture instrumentBt = null!;

    /// <summary>The siren button's two pictures.</summary>
    public string soundOn = "", soundOff = "";

    /// <summary>The picture <see cref="instrumentBt"/> gets in level slot 0.</summary>
    public string instrumentImg = "";

    /// <summary>The robot.</summary>
    public SceneObject Player = null!;

    /// <summary>City rescue: the robot's start spot and the hospital-location object.</summary>
    public SceneObject City_Ply_Pos = null!, City_Hpl_Loc = null!;

    /// <summary>Animal rescue: the robot's start spot and the hospital-location object.</summary>
    public SceneObject Ani_Ply_Pos = null!, Ani_Hpl_Loc = null!;

    /// <summary>The robot's fly controls.</summary>
    public SceneObject Ui_RoboFly = null!;

    /// <summary>The ground-ambulance templates, one per ambulance model.</summary>
    public List<SceneObject> Vehicles = new();

    /// <summary>Template of the pick-up zone (tag "PickCollider").</summary>
    public SceneObject AccidentCollider = null!;

    /// <summary>Template of the drop zone (tag "DropCollider").</summary>
    public SceneObject HospitalCollide = null!;

    /// <summary>Template of the task marker (tag "WorkingCollider").</summary>
    public SceneObject WorkingCollider = null!;

    /// <summary>Template of the prop-placing zone (tag "VlcCollider").</summary>
    public SceneObject VlcCollider = null!;

    /// <summary>The driving controls, the ambulance camera and the minimap.</summary>
    public SceneObject VehicleCanvas = null!, VehicleCamera = null!, VehicleMinimap = null!;

    /// <summary>The robot's touch controls (child 0 is the joystick), the robot camera and the robot's touch pad.</summary>
    public SceneObject PlayerCanvas = null!, PlayerCamera = null!, TouchPad = null!;

    /// <summary>The instruction panel and the task panel.</summary>
    public SceneObject InstructionPannel = null!, Workingpannel = null!;

    /// <summary>The instruction panel's text and the task panel's text.</summary>
    public Label InstructionText = null!, WorkingText = null!;

    /// <summary>A fade panel shown when the patient is lifted or loaded.</summary>
    public SceneObject fadingPanel = null!;

    /// <summary>The level slot in play, 0 to 19.</summary>
    public int LevelCount;

    /// <summary>The chosen ambulance model; index into <see cref="Vehicles"/>.</summary>
    public int VehicleCount;

    /// <summary>The task step; 0 while driving to the patient.</summary>
    public int WorkingCount;

    /// <summary>Next spot of the prop-placing task.</summary>
    public int VlcCount;

    /// <summary>The tool in use.</summary>
    public int InstrumentCount;

    /// <summary>The fill bar of the hold-to-fill tasks.</summary>
    public Picture ParkingImage = null!;

    /// <summary>The task buttons.</summary>
    public SceneObject Pullbutton = null!, OpenVanDoor = null!, PickInstrument = null!, CuttingButton = null!, pickpatient = null!,
        StraitcherButton = null!, DoorButton = null!, StandtoSitButton = null!, PumpHeartButton = null!, StandUpButton = null!,
        DoorOpenButton = null!, ActiveSprayButton = null!, SprayingButton = null!, VlcButton = null!;

    /// <summary>The skip button of the incident cut scene.</summary>
    public SceneObject skipbutton = null!;

    /// <summary>One music object per level slot.</summary>
    public List<SceneObject> Audios = new();

    /// <summary>Index in <see cref="Audios"/> of the music playing.</summary>
    public int soundCounter;

    /// <summary>The robot yaw sweep of the spraying task, in degrees.</summary>
    public Vector3 currentAngle, targetAngle;

    /// <summary>The level timer runs while this is true.</summary>
    public bool TimeCount;

    /// <summary>The level slot table, 20 rows.</summary>
    public List<AmbulanceLevels> _ambulanceLevels = new();

    /// <summary>The task marker present when the current task step began.</summary>
    public SceneObject? newWorkingCollider;

    /// <summary>A hold-to-fill task is being held.</summary>
    public bool PumpHeart, SprayingFire;

    /// <summary>Fires put out in this level.</summary>
    public int FireCount;

    /// <summary>Level slots of city-rescue levels 0 to 9.</summary>
    public static readonly IReadOnlyList<int> CityLevelSlots = new[] { 4, 9, 7, 1, 3, 0, 8, 2, 5, 6 };

    /// <summary>Level slots of animal-rescue levels 0 to 9.</summary>
    public static readonly IReadOnlyList<int> AnimalLevelSlots = new[] { 11, 19, 18, 16, 12, 13, 10, 14, 15, 17 };

    /// <summary>The boarding stage once the robot has boarded at the gate.</summary>
    public const int BoardedStage = 27;

    private AmbulanceLevels Row => _ambulanceLevels[LevelCount];

    private static int Mode => SavedSettings.GetInt(PrefKeys.Mode);

    protected override void Wake()
    {
        SavedSettings.SetInt(PrefKeys.CSL_NO, 0);
        SavedSettings.SetInt(PrefKeys.EndSave, 0);
        instance = this;
    }

    protected override void OnEnabled() => SavedSettings.SetInt(PrefKeys.CSL_NO, 0);

    protected override void Start()
    {
        SavedSettings.SetInt(PrefKeys.CSL_NO, 0);
        // A missing theme ends the start here, before any slot is mapped.
        Instantiate(Resources.Load("CityTheme")!);
        Instantiate(Resources.Load("VillageTheme")!);
        // Screen sleep: the desktop has no screen timeout to switch off.
        switch (Mode)
        {
            case GameModes.CityRescue:
                LevelCount = MapLevel(PrefKeys.CurrentLevel, CityLevelSlots, 0);
                break;
            case GameModes.AnimalRescue:
                LevelCount = MapLevel(PrefKeys.CurrentLevel2, AnimalLevelSlots, 10);
                if (LevelCount is 15 or 17) SavedSettings.SetInt(PrefKeys.EndSave, 1);
                break;
        }
        Engine.Core.Time.TimeScale = 1f;
        VehicleCount = SavedSettings.GetInt(PrefKeys.CurrentVehicle);
        if (VehicleCount < 0 || VehicleCount >= Vehicles.Count)
        {
            Log.Info($"GameManager: \"CurrentVehicle\" {VehicleCount} names no ambulance; ambulance 0 is used.");
            VehicleCount = 0;
        }
        Row.CutScene.Show();
        if (LevelCount != 0)
        {
            Audios[LevelCount].Show();
            soundCounter = LevelCount;
        }
        else soundCounter = 0;
        OrbitOf(PlayerCamera).Target = Player.Transform;
        InstructionText.Text = Row.levelInstruction;
    }

    /// <summary>Reads the chosen level of a track, logs it, and maps it to its level slot.</summary>
    private static int MapLevel(string key, IReadOnlyList<int> slots, int logOffset)
    {
        var chosen = SavedSettings.GetInt(key);
        Log.Info(".....................Level Orignal....................." + (chosen + logOffset));
        if (chosen < 0 || chosen >= slots.Count)
        {
            // Level selection never writes such a value; an edited or stale save plays the track's first level.
            Log.Info($"GameManager: chosen level {chosen} is outside 0 to 9; level 0 is played.");
            chosen = 0;
        }
        if (chosen == 0) Level_Skip.Instt.Off_skip();
        var slot = slots[chosen];
        Log.Info(".....................Level Switch....................." + slot);
        return slot;
    }

    /// <summary>Mission start: hides the incident and shows the level's instruction panel.</summary>
    public void skip()
    {
        Engine.Core.Time.TimeScale = 1f;
        var mode = Mode;
        if (mode == GameModes.CityRescue)
        {
            Ani_Hpl_Loc.Hide();
            City_Hpl_Loc.Show();
        }
        else if (mode == GameModes.AnimalRescue)
        {
            City_Hpl_Loc.Hide();
            Ani_Hpl_Loc.Show();
        }
        else VehicleCamera.Show();
        if (SlotBelongsToMode(mode)) PlayerCamera.Show();
        InstructionText.Text = Row.levelInstruction;
        InstructionPannel.Show();
        Row.CutScene.Hide();
        skipbutton.Hide();
        Row.CallButton.Hide();
        CallSound.Hide();
        StopAllRoutines();
    }

    private bool SlotBelongsToMode(int mode) =>
        (mode == GameModes.CityRescue && LevelCount is >= 0 and <= 9) || (mode == GameModes.AnimalRescue && LevelCount is >= 10 and <= 19);

    /// <summary>Places the robot at the mode's start spot on the first call; enters the ambulance once the robot has boarded.</summary>
    public void GamePlay()
    {
        Engine.Core.Time.TimeScale = 1f;
        VehicleMinimap.Show();
        var mode = Mode;
        if (mode == GameModes.CityRescue)
        {
            Ani_Hpl_Loc.Hide();
            City_Hpl_Loc.Show();
            if (SavedSettings.GetInt(PrefKeys.CSL_NO) == 0 && LevelCount is >= 0 and <= 9)
            {
                if (LevelCount == 0)
                {
                    instrumentBt.Sprite = instrumentImg;
                    Audios[0].Show();
                }
                PlaceRobot(City_Ply_Pos);
            }
        }
        else if (mode == GameModes.AnimalRescue)
        {
            City_Hpl_Loc.Hide();
            Ani_Hpl_Loc.Show();
            if (SavedSettings.GetInt(PrefKeys.CSL_NO) == 0 && LevelCount is >= 10 and <= 19) PlaceRobot(Ani_Ply_Pos);
        }
        else Log.Info("...........................................Mode Else");
        Enter_Amb();
    }

    private void PlaceRobot(SceneObject spot)
    {
        Player.Transform.SetPositionAndRotation(spot.Transform.Position, spot.Transform.Rotation);
        Player.Show();
        PlayerCamera.Show();
        PlayerCanvas.Show();
        TouchPad.Show();
        ArrowOf(RobotOf(Player).Arrow).target = SceneObject.FindWithTag("Dummy")!.Transform;
        SavedSettings.SetInt(PrefKeys.CSL_NO, LevelCount);
    }

    /// <summary>Spawns the ambulance and the pick-up zone and starts the level timer, once the robot has boarded.</summary>
    public void Enter_Amb()
    {
        if (SavedSettings.GetInt(PrefKeys.CSL_NO) != BoardedStage)
        {
            Level_Deside.InsT.callme();
            Log.Info("...........................................Enter Amb Else");
            return;
        }
        Row.WayToPick.Show();
        Player.Hide();
        PlayerCamera.Hide();
        PlayerCanvas.Hide();
        TouchPad.Hide();
        VehicleCamera.Show();
        VehicleCanvas.Show();
        var at = Row.VehiclePoint.Transform;
        Instantiate(Vehicles[VehicleCount], at.Position, at.Rotation);
        var pick = Row.PatientPoint.Transform;
        Instantiate(AccidentCollider, pick.Position, pick.Rotation);
        Ambulance = SceneObject.FindWithTag(Tags.Vehicle)!;
        SceneObject.FindComponent<FlyingCarController>()!.MianGroundAmbulance = Ambulance;
        ArrowOf(AmbulanceOf(Ambulance).Arrow).target = SceneObject.FindWithTag(Tags.PickCollider)!.Transform;
        WorkingText.Text = Row.WorkingText[WorkingCount];
        InstructionPannel.Hide();
        Row.CallButton.Hide();
        Row.GamePlayObject.Show();
        skipbutton.Hide();
        Row.CutScene.Hide();
        TimeCount = true;
        StopAllRoutines();
    }

    /// <summary>The siren button: toggles the siren and the ambulance's lights.</summary>
    public void AmbulanceSound()
    {
        if (ambulanceSoundClip.IsPlaying)
        {
            ambulanceSoundClip.Stop();
            ambulanceBt.Sprite = soundOff;
        }
        else
        {
            ambulanceSoundClip.Play();
            ambulanceBt.Sprite = soundOn;
        }
        var lights = AmbulanceOf(Ambulance).lights!;
        lights.SetActive(!lights.ActiveSelf);
    }

    /// <summary>Stops the siren.</summary>
    public void Off_Amb_Sound() => ambulanceSoundClip.Stop();

    /// <summary>The music button: the next music object of the mode's range.</summary>
    public void ShuffleSound()
    {
        Audios[soundCounter].Hide();
        soundCounter += 1;
        var mode = Mode;
        if (mode == GameModes.CityRescue && soundCounter > 9) soundCounter = 0;
        else if (mode == GameModes.AnimalRescue && soundCounter > 19) soundCounter = 10;
        Audios[soundCounter].Show();
    }

    /// <summary>Spawns a drop zone at the slot's hospital point.</summary>
    public void Hospital()
    {
        var at = Row.HospitalPoint.Transform;
        Instantiate(HospitalCollide, at.Position, at.Rotation);
    }

    /// <summary>The finale of level slot 15: its finale object shown, the robot's controls hidden.</summary>
    public void SheepSaved()
    {
        _ambulanceLevels[15].Objects[0].Show();
        PlayerCanvas.Hide();
    }

    /// <summary>Shows the level's ground ambulance (level-end sequence).</summary>
    public void On_End_Amb() => Ambulance.Show();

    /// <summary>Level-end sequence: stretcher out and the slot's patient shown in the ambulance.</summary>
    public void Enddd()
    {
        var amb = AmbulanceOf(Ambulance);
        AnimatorOf(amb.Straitcher!).SetBool("Straticher", true);
        amb.Patients[LevelCount].Show();
    }

    /// <summary>Level-end sequence: stretcher back and the slot's patient hidden.</summary>
    public void Okk()
    {
        var amb = AmbulanceOf(Ambulance);
        AnimatorOf(amb.Straitcher!).SetBool("Straticher", false);
        amb.Patients[LevelCount].Hide();
    }

    internal static OrbitCamera OrbitOf(SceneObject cameraObject) =>
        cameraObject.GetComponentInChildren<OrbitCamera>(true) ?? throw new InvalidOperationException($"'{cameraObject.Name}' has no orbit camera.");

    internal static RobotController RobotOf(SceneObject robot) =>
        robot.GetComponent<RobotController>() ?? throw new InvalidOperationException($"'{robot.Name}' has no robot controller.");

    internal static AmbulanceController AmbulanceOf(SceneObject ambulance) =>
        ambulance.GetComponent<AmbulanceController>() ?? throw new InvalidOperationException($"'{ambulance.Name}' has no ambulance controller.");

    internal static AmbulanceArrow ArrowOf(SceneObject? arrow) =>
        arrow?.GetComponent<AmbulanceArrow>() ?? throw new InvalidOperationException("The guide arrow is missing.");

    internal static Engine.Animation.Animator AnimatorOf(SceneObject o) =>
        o.GetComponentInChildren<Engine.Animation.Animator>(true) ?? throw new InvalidOperationException($"'{o.Name}' has no animator.");

    [ResetStatics]
    private static void ResetStatics() => instance = null!;
}
