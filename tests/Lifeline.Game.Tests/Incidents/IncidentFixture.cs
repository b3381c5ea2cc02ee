using System.Numerics;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes;
using Lifeline.Game.Scenes.Prefabs;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>How the fixture provides the call ring.</summary>
public enum RingKind { Sound, Missing, WithoutAudio }

/// <summary>
/// A small gameplay scene around one incident: the mission controller with the slot's row, the interface,
/// the instruction panel, the skip button and the call ring; the incident is started as the controller does
/// at level start (time scale 1, the slot's cut scene shown).
/// </summary>
public sealed class IncidentFixture
{
    public const string Instruction = "Drive the ambulance to the casualty.";

    public required GameHost Host;
    public required GameManager Manager;
    public required IncidentParts Parts;
    public required SceneObject Hud;
    public required SceneObject InstructionPanel;
    public required PanelProbe MissionStarts;
    public SceneObject? Ring;
    public SceneObject? Patient;

    /// <summary>Game and real time of the incident's first frame.</summary>
    public double StartGame, StartReal;

    public SceneObject CutScene => Parts.CutScene;
    public SceneObject CallButton => Parts.CallButton;

    /// <summary>Builds the fixture for a slot; <paramref name="adjust"/> may change the scene data before anything wakes.</summary>
    public static IncidentFixture Load(GameHost host, int slot, RingKind ring = RingKind.Sound, Action<IncidentParts>? adjust = null, bool start = true, Vector3? patientAt = null)
    {
        IncidentFixture? f = null;
        host.LoadScene($"incident-{slot}", () =>
        {
            var hud = new SceneObject("Hud");
            hud.AddComponent<Canvas>();
            UiRect.Stretch(hud, Vector2.Zero, Vector2.One);
            SceneObject? ringObject = ring switch
            {
                RingKind.Sound => IncidentActorsUi.CallRing(),
                RingKind.WithoutAudio => new SceneObject("CallRingSound"),
                _ => null,
            };
            const float yaw = 30f;
            var place = new Vector3(10f, 0f, 20f);
            SceneObject? patient = null;
            if (patientAt is { } at)
            {
                // The casualty lies beside the road at a point given relative to the site.
                patient = new SceneObject("Patient");
                patient.Transform.Position = place + Vector3.Transform(at, Angles.Euler(0f, yaw, 0f));
            }
            var parts = IncidentScenes.Build(new IncidentSlot { Slot = slot, Hud = hud, Place = place, Facing = Angles.Euler(0f, yaw, 0f), Patient = patient })
                        ?? throw new InvalidOperationException($"Slot {slot} has no incident scene.");
            adjust?.Invoke(parts);
            var panel = new SceneObject("InstructionPannel", hud);
            var probe = panel.AddComponent<PanelProbe>();
            var text = new SceneObject("InstructionText", panel).AddComponent<Label>();
            panel.Hide();
            var skip = new SceneObject("SkipButton", hud);
            var gmObject = new SceneObject("GameManager");
            var gm = gmObject.AddComponent<GameManager>();
            // Only the controller's wake runs: the fixture starts the incident itself.
            gm.Enabled = false;
            gm.LevelCount = slot;
            gm.CallSound = ringObject ?? new SceneObject("NoRing");
            gm.City_Hpl_Loc = new SceneObject("City_Hpl_Loc");
            gm.Ani_Hpl_Loc = new SceneObject("Ani_Hpl_Loc");
            gm.PlayerCamera = new SceneObject("PlayerCamera");
            gm.PlayerCamera.Hide();
            gm.VehicleCamera = new SceneObject("VehicleCamera");
            gm.VehicleCamera.Hide();
            gm.InstructionPannel = panel;
            gm.InstructionText = text;
            gm.skipbutton = skip;
            for (var i = 0; i < 20; i++)
                gm._ambulanceLevels.Add(i == slot
                    ? new AmbulanceLevels { levelInstruction = Instruction, CutScene = parts.CutScene, CallButton = parts.CallButton }
                    : new AmbulanceLevels { levelInstruction = $"slot {i}" });
            f = new IncidentFixture
            {
                Host = host, Manager = gm, Parts = parts, Hud = hud, InstructionPanel = panel, MissionStarts = probe, Ring = ringObject, Patient = patient,
            };
        });
        if (start) f!.Start();
        return f!;
    }

    /// <summary>Level start for the incident: time scale 1, the cut scene shown, its first frame run.</summary>
    public void Start()
    {
        Time.TimeScale = 1f;
        CutScene.Show();
        Host.Frame();
        StartGame = Time.GameTimeExact;
        StartReal = Time.RealTimeExact;
    }

    /// <summary>Game seconds since the incident's first frame.</summary>
    public double Since => Time.GameTimeExact - StartGame;

    /// <summary>Runs frames until that many game seconds have passed since the incident's first frame.</summary>
    public void RunTo(double sceneSeconds)
    {
        while (Since < sceneSeconds - 1e-6) Host.Frame();
    }

    /// <summary>The skip button: mission start through the controller.</summary>
    public void Skip() => Manager.skip();

    /// <summary>The call ring's audio source, when there is one.</summary>
    public AudioSource? RingSource => Ring?.GetComponent<AudioSource>();

    /// <summary>A child of the cut scene root by name (or the detached object of that name).</summary>
    public SceneObject Actor(string name) =>
        CutScene.FindChild(name) ?? Host.AllObjects().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"No '{name}'.");
}
