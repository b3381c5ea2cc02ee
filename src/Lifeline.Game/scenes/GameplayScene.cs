/*
 * Builds the gameplay scene in one pass and ties its parts together by hand. Build creates the
 * disabled GameManager and the Ui_Handler first, then the station, the interface and the vehicle
 * part, and copies their objects into the manager's fields. Zones, hospitals, end sequences and
 * music follow, and the level slots are built from the filled manager. The order matters, because
 * each step takes objects made by the ones before. CheckForMode comes last and receives the
 * manager, the pause button, the timer and the scenery roots.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes.Gameplay;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Scenes;

/// <summary>The one gameplay scene of all three modes: the rescue levels' world, mission, interface and level-end sequences.</summary>
public static class GameplayScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "Gameplay";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 4;

    /// <summary>Names of the screens the result panels lead to.</summary>
    public const string MainMenuScene = "MainMenu", LevelSelectionScene = "Selection";

    /// <summary>Builds the gameplay scene.</summary>
    public static void Build() => Build(GameplayVehicles.Build);

    /// <summary>Builds the gameplay scene with the given vehicle part (the robot, ambulances, cameras and their controls).</summary>
    public static void Build(Func<SceneObject, VehicleRig> vehicles)
    {
        // Both themes are handed over as functions under a name; this method builds neither of
        // them itself.
        Resources.RegisterFactory("CityTheme", GameplayWorld.CityTheme);
        Resources.RegisterFactory("VillageTheme", GameplayWorld.VillageTheme);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Angles.Euler(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.96f, 0.88f);
        light.Intensity = 1.1f;

        var managerObject = new SceneObject("GameManager");
        var g = managerObject.AddComponent<GameManager>();
        // The manager stays disabled while its fields are still null, and nothing in this builder
        // enables it. CheckForMode gets it as managerScript at the end.
        g.Enabled = false;
        var uiObject = new SceneObject("Ui_Handler");
        var ui = uiObject.AddComponent<Ui_Handler>();
        // Restart and Next both load This_Scene. Next saves the raised level number first, so
        // rebuilding this same scene is what brings up the next level.
        ui.This_Scene = Name;
        ui.MM_Scene = MainMenuScene;
        ui.Level_Scene = LevelSelectionScene;

        var station = Station.Build();
        // The interface needs the station's gate, and the gate needs a button of the interface. So
        // the station is built first and its Door_Open_Button is filled in further down.
        var hud = GameplayHud.Build(g, ui, station.Gate);
        // Ui_Handler uses the banner and panels without a null check, so they must be set before a
        // level can be won, lost or paused.
        ui.Banner = hud.Banner;
        ui.Complete_Pannel = hud.CompletePanel;
        ui.Fail_Pannel = hud.FailPanel;
        ui.Pause_Pannel = hud.PausePanel;
        var skipHolder = new SceneObject("Level_Skip").AddComponent<Level_Skip>();
        skipHolder.Skip = hud.SkipButton;

        // The vehicle builder puts its controls under the interface's canvas, so it can run only
        // once the interface exists.
        var rig = vehicles(hud.Canvas);
        // The rig's members may be null, and the null-forgiving marks only silence the compiler. A
        // custom vehicle builder must at least set Player and PlayerCanvas, because both are used
        // a few lines below.
        g.Player = rig.Player!;
        g.PlayerCamera = rig.PlayerCamera!;
        g.PlayerCanvas = rig.PlayerCanvas!;
        g.TouchPad = rig.TouchPad!;
        g.Ui_RoboFly = rig.Ui_RoboFly!;
        g.VehicleCanvas = rig.VehicleCanvas!;
        g.VehicleCamera = rig.VehicleCamera!;
        g.VehicleMinimap = rig.VehicleMinimap!;
        g.Vehicles = rig.Vehicles;
        g.flyController = rig.FlyController!;
        // Water fails the level for the robot on foot and for the ground ambulance.
        foreach (var body in rig.Vehicles.Prepend(g.Player))
            if (body.GetComponent<FailCheck>() == null) body.AddComponent<FailCheck>();

        station.Gate.Door_Open_Button = hud.BoardButton;
        // The robot's action buttons (all but the joystick) give way to the door button; they sit in the robot's
        // controls, so showing them again after boarding leaves them out of sight with those controls.
        for (var i = 1; i < g.PlayerCanvas.ChildCount; i++) station.Gate.UI.Add(g.PlayerCanvas.GetChild(i));

        g.CallSound = hud.CallRing;
        g.ambulanceSoundClip = hud.Siren;
        g.ambulanceBt = hud.SirenPicture;
        g.soundOn = GameplayHud.SirenOn;
        g.soundOff = GameplayHud.SirenOff;
        g.instrumentBt = hud.PickPicture;
        g.instrumentImg = GameplayHud.CutterIcon;
        g.City_Ply_Pos = station.City_Ply_Pos;
        g.Ani_Ply_Pos = station.Ani_Ply_Pos;
        g.InstructionPannel = hud.InstructionPanel;
        g.Workingpannel = hud.TaskPanel;
        g.InstructionText = hud.InstructionText;
        g.WorkingText = hud.TaskText;
        g.fadingPanel = hud.FadePanel;
        g.ParkingImage = hud.FillBar;
        g.skipbutton = hud.SkipButton;
        g.Pullbutton = hud.Pullbutton;
        g.OpenVanDoor = hud.OpenVanDoor;
        g.PickInstrument = hud.PickInstrument;
        g.CuttingButton = hud.CuttingButton;
        g.pickpatient = hud.pickpatient;
        g.StraitcherButton = hud.StraitcherButton;
        g.DoorButton = hud.DoorButton;
        g.StandtoSitButton = hud.StandtoSitButton;
        g.PumpHeartButton = hud.PumpHeartButton;
        g.StandUpButton = hud.StandUpButton;
        g.DoorOpenButton = hud.DoorOpenButton;
        g.ActiveSprayButton = hud.ActiveSprayButton;
        g.SprayingButton = hud.SprayingButton;
        g.VlcButton = hud.VlcButton;
        // These four fields hold the zones by their part in the mission: pick-up, drop, task
        // marker and prop.
        g.AccidentCollider = ZonePrefabs.PickUpZone();
        g.HospitalCollide = ZonePrefabs.DropZone();
        g.WorkingCollider = ZonePrefabs.TaskMarker();
        g.VlcCollider = ZonePrefabs.PropZone();

        var hospitals = new SceneObject("Hospitals");
        // The two hospitals face opposite ways. The city beacon stands at z 84, on the low side of
        // its building at 102, and the animal beacon at z -96, on the high side of its building at
        // -109. Move a building and its beacon together.
        var cityHospital = CityPrefabs.HospitalBuilding("CityHospital", hospitals, new Vector3(40f, 0f, 102f), 180f, new Vector3(46f, 16f, 26f));
        var animalHospital = CityPrefabs.HospitalBuilding("AnimalHospital", hospitals, new Vector3(360f, 0f, -109f), 0f, new Vector3(30f, 9f, 14f));
        g.City_Hpl_Loc = HospitalBeacon("City_Hpl_Loc", hospitals, new Vector3(40f, 0f, 84f), cityHospital);
        g.Ani_Hpl_Loc = HospitalBeacon("Ani_Hpl_Loc", hospitals, new Vector3(360f, 0f, -96f), animalHospital);
        // Each sequence plays between beacon and building: city z 86 lies between 84 and 102,
        // animal z -99 between -96 and -109. Ui_Handler.End_SS starts one by showing it.
        ui.City_EndCS = EndSequences.Hospital("City_EndCS", new Vector2(40f, 86f), 0f);
        ui.Ani_EndCS = EndSequences.Hospital("Ani_EndCS", new Vector2(360f, -99f), 180f);

        var music = new SceneObject("Music");
        // Twenty hidden tracks share five clips through the remainder: Music07 plays music-2, as
        // do Music02, Music12 and Music17.
        for (var i = 0; i < 20; i++)
        {
            var track = Make.Hidden($"Music{i:00}", music);
            var source = track.AddComponent<Engine.Audio.AudioSource>();
            source.Clip = $"music-{i % 5}";
            source.Loop = true;
            source.Volume = 0.5f;
            g.Audios.Add(track);
        }

        // The slots are built from the manager, so this call stays below the assignments above;
        // moved up, it would be handed a manager with empty fields.
        g._ambulanceLevels = LevelSlots.Build(g, hud);

        // The road works on Station Street close the short cut in every level but the first one.
        var works = new SceneObject("RoadWorks");
        // Cones, bar and collider hang under the pillar, while OffPillar sits on the parent, so
        // switching the pillar off removes the whole barrier at once.
        var pillar = Make.Node("Pillar", works, new Vector3(0f, 0f, -100f));
        for (var i = -2; i <= 2; i++) CityPrefabs.TrafficCone($"WorksCone{i + 2}", pillar, new Vector3(i * 2f, 0f, 0f));
        Make.Box(pillar, Palette.Get("Barrier", new Color(0.95f, 0.95f, 0.95f)), new Vector3(0f, 1f, 1f), new Vector3(10f, 0.4f, 0.2f), isStatic: false);
        // The solid box covers cones and bar together: z from -0.25 to 1.25 takes in the cones at
        // 0 and the bar at 1, and x from -5 to 5 matches the bar's width.
        Make.Solid(pillar, new Vector3(0f, 1f, 0.5f), new Vector3(10f, 2f, 1.5f));
        works.AddComponent<OffPillar>().pillar = pillar;

        var mode = new SceneObject("CheckForMode").AddComponent<CheckForMode>();
        mode.managerScript = g;
        mode.pauseBt = hud.PauseButton;
        mode.timer = hud.Timer;
        // Only the station and the hospitals are in this list; the road works and the music are
        // not.
        mode.cityJungle = [station.Root, hospitals];
        mode.rescueSky = Palette.Get("RescueSky", new Color(0.32f, 0.58f, 0.92f));
        mode.rescueSky.SetColor(Sky.HorizonProperty, new Color(0.80f, 0.88f, 0.96f));
        mode.stuntSky = Palette.Get("StuntSky", new Color(0.92f, 0.55f, 0.32f));
        mode.stuntSky.SetColor(Sky.HorizonProperty, new Color(1f, 0.85f, 0.6f));
    }

    /// <summary>The sign over a hospital's bay, shown in the mode that drives there; it puts the hospital on the minimap.</summary>
    private static SceneObject HospitalBeacon(string name, SceneObject parent, Vector3 at, SceneObject building)
    {
        // The marker sits on the building and starts disabled, while the hidden beacon keeps a
        // reference to the building in Hospital.Obj.
        var marker = building.AddComponent<MinimapMarker>();
        marker.Color = new Color(0.9f, 0.15f, 0.15f);
        marker.Size = 16f;
        marker.KeepAtEdge = true;
        marker.Enabled = false;
        var beacon = Make.Hidden(name, parent, at);
        beacon.AddComponent<Hospital>().Obj = building;
        Make.Shape(beacon, ShapeKind.Cylinder, Palette.White, new Vector3(0f, 3f, 0f), new Vector3(0.3f, 6f, 0.3f));
        // Two boxes with the same centre form the cross, one 2.4 wide and one 2.4 high, so it
        // reaches from y 5.4 to 7.8.
        Make.Box(beacon, Palette.HospitalRed, new Vector3(0f, 6.6f, 0f), new Vector3(2.4f, 0.8f, 0.3f), isStatic: false);
        Make.Box(beacon, Palette.HospitalRed, new Vector3(0f, 6.6f, 0f), new Vector3(0.8f, 2.4f, 0.3f), isStatic: false);
        return beacon;
    }
}
