/*
 * Builds the gameplay interface in code and returns its pieces in a HudParts object, through which
 * other code can show, hide and update them. Build creates three canvases, fills the HUD, calls
 * TaskButtons, adds the panels with the help of ResultPanel and last prepares the sound objects.
 * Input leaves through MethodBindings that name a method on the controller, the result handler or
 * the boarding gate passed in, so those three must exist first. The fill bar is attached to two of
 * the task buttons, so that step has to follow TaskButtons.
 */
using System.Numerics;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;
using Lifeline.Game.Scenes.Prefabs;
using static Lifeline.Game.Scenes.Prefabs.UiPrefabs;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>The gameplay interface: the level HUD, the 14 task buttons with the fill bar, and the panels.</summary>
public static class GameplayHud
{
    /// <summary>Sprite names of the siren button and of the slot-0 tool button.</summary>
    public const string SirenOn = "siren-on", SirenOff = "siren-off", CutterIcon = "tool-cutter", ToolIcon = "tool-box";

    private static readonly Vector2 TaskButtonSize = new(320f, 96f);
    /// <summary>
    /// The task buttons and the boarding button share this one spot, so they have to be up one at a
    /// time; two shown together would cover each other.
    /// </summary>
    private static readonly Vector2 TaskButtonSpot = new(0f, 200f);

    /// <summary>Builds the interface; bindings go to the given controller, result handler and boarding gate.</summary>
    public static HudParts Build(GameManager g, Ui_Handler ui, Level_Deside gate)
    {
        var h = new HudParts();
        // The numbers 10, 20 and 30 put the canvases in rising order: HUD, panels, results.
        h.Canvas = Canvas("Hud", 10);
        h.Panels = Canvas("Panels", 20);
        h.Results = Canvas("Results", 30);
        var hud = h.Canvas;

        h.Banner = Group(hud, "Banner");
        h.Timer = new SceneObject("LevelTimer", hud);
        UiRect.Place(h.Timer, Top, new Vector2(0f, -46f), new Vector2(190f, 64f));
        h.Timer.AddComponent<Picture>().Color = PanelColor;
        var timerLabel = Text(h.Timer, "Seconds", "", Center, Vector2.Zero, new Vector2(180f, 60f), 40, bold: true);
        h.Timer.AddComponent<TimerScript>().timerText = timerLabel;
        h.Timer.Hide();

        h.PauseButton = Button(hud, "PauseButton", "Pause", TopRight, new Vector2(-90f, -46f), new Vector2(150f, 70f), ButtonGrey,
            new MethodBinding(ui, nameof(Ui_Handler.GamePause))).Object;
        h.PauseButton.Hide();
        var siren = Button(hud, "SirenButton", "Siren", TopLeft, new Vector2(90f, -46f), new Vector2(150f, 70f), ButtonRed,
            new MethodBinding(g, nameof(GameManager.AmbulanceSound)));
        h.SirenButton = siren.Object;
        h.SirenPicture = siren.Object.GetComponent<Picture>()!;
        h.SirenPicture.Sprite = SirenOff;
        h.SirenButton.Hide();
        // Unlike the pause and siren buttons, Music and Skip are not hidden here, so they are up
        // as soon as the canvas is.
        h.MusicButton = Button(hud, "MusicButton", "Music", TopLeft, new Vector2(250f, -46f), new Vector2(150f, 70f), ButtonBlue,
            new MethodBinding(g, nameof(GameManager.ShuffleSound))).Object;
        h.SkipButton = Button(hud, "SkipButton", "Skip >>", TopRight, new Vector2(-100f, -130f), new Vector2(170f, 70f), ButtonOrange,
            new MethodBinding(g, nameof(GameManager.skip))).Object;

        TaskButtons(h, g);

        // The fill bar of the hold-to-fill tasks; the heart-massage and spraying buttons show it while they are up.
        var bar = new SceneObject("FillBar", hud);
        UiRect.Place(bar, Bottom, new Vector2(0f, 300f), new Vector2(420f, 44f));
        bar.AddComponent<Picture>().Color = new Color(0.1f, 0.1f, 0.12f, 0.85f);
        Text(bar, "Hint", "Keep holding!", Top, new Vector2(0f, 20f), new Vector2(420f, 30f), 22);
        var fill = new SceneObject("Fill", bar);
        UiRect.Stretch(fill, Vector2.Zero, Vector2.One, new Vector2(-8f, -8f));
        h.FillBar = fill.AddComponent<Picture>();
        h.FillBar.Color = new Color(0.25f, 0.85f, 0.35f);
        h.FillBar.FillMethod = FillMethod.Horizontal;
        // Zero fill starts the bar empty; with horizontal filling the amount is a share of the
        // picture's width, so 0.5 would show half.
        h.FillBar.FillAmount = 0f;
        bar.Hide();
        // Both buttons refer to the same bar object, not to copies, so they share one fill amount.
        // TaskButtons has to run first, since before it these fields hold no button to attach to.
        h.PumpHeartButton.AddComponent<OnOffObjects>().objects = [bar];
        h.SprayingButton.AddComponent<OnOffObjects>().objects = [bar];

        h.BoardButton = Button(hud, "BoardAmbulance", "Board the ambulance", Bottom, TaskButtonSpot, new Vector2(380f, 100f), ButtonGreen,
            new MethodBinding(gate, nameof(Level_Deside.Level))).Object;
        h.BoardButton.Hide();

        var panels = h.Panels;
        h.TaskPanel = new SceneObject("TaskPanel", panels);
        UiRect.Place(h.TaskPanel, Top, new Vector2(0f, -150f), new Vector2(860f, 110f));
        h.TaskPanel.AddComponent<Picture>().Color = new Color(0.05f, 0.35f, 0.20f, 0.9f);
        Text(h.TaskPanel, "Title", "NEXT TASK", Top, new Vector2(0f, -16f), new Vector2(840f, 28f), 22, color: new Color(0.8f, 1f, 0.85f), bold: true);
        h.TaskText = Text(h.TaskPanel, "Text", "", Center, new Vector2(0f, -10f), new Vector2(840f, 70f), 28);
        h.TaskPanel.AddComponent<OffWorkingPanel>();
        h.TaskPanel.Hide();

        h.InstructionPanel = new SceneObject("InstructionPanel", panels);
        UiRect.Place(h.InstructionPanel, Center, Vector2.Zero, new Vector2(820f, 440f));
        h.InstructionPanel.AddComponent<Picture>().Color = PanelColor;
        Text(h.InstructionPanel, "Title", "YOUR MISSION", Top, new Vector2(0f, -44f), new Vector2(780f, 56f), 40, bold: true, color: new Color(1f, 0.85f, 0.3f));
        h.InstructionText = Text(h.InstructionPanel, "Text", "", Center, new Vector2(0f, 20f), new Vector2(740f, 220f), 28);
        // The panel closes as the robot is placed; the mission shows it again only through a cut scene's hand-over.
        Button(h.InstructionPanel, "StartButton", "Start mission", Bottom, new Vector2(0f, 70f), new Vector2(340f, 96f), ButtonGreen,
            new MethodBinding(g, nameof(GameManager.GamePlay)), new MethodBinding(h.InstructionPanel.AddComponent<ShowHide>(), nameof(ShowHide.Hide)));
        h.InstructionPanel.Hide();

        h.FadePanel = Cover(panels, "FadePanel", new Color(0f, 0f, 0f, 0.8f)).Object;
        // The cover fills the screen while it is up, so pointer blocking is switched off to let
        // presses reach the controls beneath.
        h.FadePanel.GetComponent<Picture>()!.BlocksPointer = false;
        h.FadePanel.AddComponent<OffThis>().time = 0.6f;
        h.FadePanel.Hide();

        // The numbers are the demands passed to Loading_Panel.Need: 0 goes with the main menu, 1
        // with the next level, 2 with playing the level again and 3 with resuming. A number has to
        // keep its meaning across the three panels.
        h.CompletePanel = ResultPanel(h.Results, "CompletePanel", "RESCUE COMPLETE!", $"+{Ui_Handler.WinCoins} coins", new Color(0.1f, 0.45f, 0.2f, 0.94f),
            ("Next level", ButtonGreen, 1), ("Play again", ButtonBlue, 2), ("Main menu", ButtonGrey, 0));
        h.FailPanel = ResultPanel(h.Results, "FailPanel", "MISSION FAILED", "The patient needed you sooner.", new Color(0.5f, 0.1f, 0.1f, 0.94f),
            ("Try again", ButtonBlue, 2), ("Main menu", ButtonGrey, 0));
        h.PausePanel = ResultPanel(h.Results, "PausePanel", "PAUSED", "The clock is stopped.", PanelColor,
            ("Resume", ButtonGreen, 3), ("Restart", ButtonBlue, 2), ("Main menu", ButtonGrey, 0));

        // The sounds sit on objects of their own outside the canvases, so hiding a panel does not
        // touch them. PlayWhenShown is off because these objects are not hidden here and could
        // otherwise start while the interface is being built.
        h.Siren = new SceneObject("SirenSound").AddComponent<AudioSource>();
        h.Siren.Clip = "siren";
        h.Siren.Loop = true;
        h.Siren.PlayWhenShown = false;
        h.CallRing = new SceneObject("CallRingSound");
        var ring = h.CallRing.AddComponent<AudioSource>();
        ring.Clip = "call-ring";
        ring.Loop = true;
        ring.PlayWhenShown = false;
        h.OpenLockSound = new SceneObject("OpenLockSound");
        var lockSound = h.OpenLockSound.AddComponent<AudioSource>();
        lockSound.Clip = "open-lock";
        lockSound.PlayWhenShown = false;
        AudioClips.Register("open-lock", 1.2f);
        AudioClips.Register("call-ring", 3f);
        AudioClips.Register("siren", 2f);
        return h;
    }

    /// <summary>
    /// Creates the 14 task buttons, all hidden, and stores each in its HudParts field. Two local
    /// helpers share the canvas and the controller: Task binds a press to one GameManager method,
    /// Hold binds press and release to two. The method names come from nameof, so a name that no
    /// longer exists in GameManager stops the build instead of failing at a press.
    /// </summary>
    private static void TaskButtons(HudParts h, GameManager g)
    {
        var hud = h.Canvas;
        SceneObject Task(string name, string text, Color color, string method, bool hidesItself = false)
        {
            var b = Button(hud, name, text, Bottom, TaskButtonSpot, TaskButtonSize, color, new MethodBinding(g, method));
            // These actions leave their own button up; a second press would skip a step or spawn a second drop zone.
            if (hidesItself) b.OnClick.Add(new MethodBinding(b.Object.AddComponent<ShowHide>(), nameof(ShowHide.Hide)));
            b.Object.Hide();
            return b.Object;
        }
        SceneObject Hold(string name, string text, Color color, string press, string release)
        {
            // A hold task needs the second binding to learn that the finger is up: PumpHeartFun is
            // bound to the press and PumheartFalse to the release.
            var b = HoldButton(hud, name, text, Bottom, TaskButtonSpot, TaskButtonSize, color, new MethodBinding(g, press), new MethodBinding(g, release));
            b.Object.Hide();
            return b.Object;
        }
        h.Pullbutton = Task("Pullbutton", "Pull door", ButtonOrange, nameof(GameManager.PullButtonFun), hidesItself: true);
        h.OpenVanDoor = Task("OpenVanDoor", "Open doors", ButtonBlue, nameof(GameManager.GrabButtonFun), hidesItself: true);
        h.PickInstrument = Task("PickInstrument", "Take tool", ButtonBlue, nameof(GameManager.PickButtonFun));
        // The picture of the same button, kept so its sprite can be swapped, for example for
        // CutterIcon; it starts as ToolIcon.
        h.PickPicture = h.PickInstrument.GetComponent<Picture>()!;
        h.PickPicture.Sprite = ToolIcon;
        h.CuttingButton = Task("CuttingButton", "Cut door", ButtonOrange, nameof(GameManager.Cutting));
        h.pickpatient = Task("pickpatient", "Lift out", ButtonGreen, nameof(GameManager.PickPatientFun));
        h.StraitcherButton = Task("StraitcherButton", "Stretcher", ButtonGreen, nameof(GameManager.Straitcher));
        h.DoorButton = Task("DoorButton", "Drive to hospital", ButtonRed, nameof(GameManager.DoorButtonFun), hidesItself: true);
        h.StandtoSitButton = Task("StandtoSitButton", "Check up", ButtonGreen, nameof(GameManager.StandtositFun));
        h.PumpHeartButton = Hold("PumpHeartButton", "Heart massage (hold)", ButtonRed, nameof(GameManager.PumpHeartFun), nameof(GameManager.PumheartFalse));
        h.StandUpButton = Task("StandUpButton", "Help up", ButtonGreen, nameof(GameManager.StandUpFun));
        h.DoorOpenButton = Task("DoorOpenButton", "Open and load", ButtonBlue, nameof(GameManager.DoorOpenFun));
        h.ActiveSprayButton = Task("ActiveSprayButton", "Ready extinguisher", ButtonOrange, nameof(GameManager.ActiveSprayingFun));
        h.SprayingButton = Hold("SprayingButton", "Spray (hold)", ButtonRed, nameof(GameManager.SprayingFun), nameof(GameManager.SprayingFalse));
        h.VlcButton = Task("VlcButton", "Place cone", ButtonOrange, nameof(GameManager.VlcPlayerFun));
    }

    /// <summary>A result panel whose buttons each request an action of its own loading bar and show the bar.</summary>
    private static SceneObject ResultPanel(SceneObject canvas, string name, string title, string subtitle, Color color,
        params (string Text, Color Color, int Demand)[] buttons)
    {
        var panel = new SceneObject(name, canvas);
        UiRect.Stretch(panel, Vector2.Zero, Vector2.One);
        var cover = panel.AddComponent<Picture>();
        cover.Color = new Color(0f, 0f, 0f, 0.55f);
        // The cover takes presses that miss the box, which keeps them from reaching the HUD while
        // the panel is up.
        cover.BlocksPointer = true;
        var box = Panel(panel, "Box", Center, Vector2.Zero, new Vector2(620f, 520f), color).Object;
        Text(box, "Title", title, Top, new Vector2(0f, -60f), new Vector2(600f, 70f), 46, bold: true);
        Text(box, "Subtitle", subtitle, Top, new Vector2(0f, -125f), new Vector2(600f, 44f), 28);

        // The loading screen is a sibling of the panel on the canvas, not its child, so it can be
        // shown whether or not the panel is visible. Each panel gets its own, named after it, such
        // as CompletePanelLoading.
        var loading = new SceneObject(name + "Loading", canvas);
        UiRect.Stretch(loading, Vector2.Zero, Vector2.One);
        var dim = loading.AddComponent<Picture>();
        dim.Color = new Color(0.02f, 0.04f, 0.08f, 0.92f);
        dim.BlocksPointer = true;
        Text(loading, "Title", "Loading...", Center, new Vector2(0f, 60f), new Vector2(600f, 60f), 40, bold: true);
        var sliderObject = new SceneObject("Bar", loading);
        UiRect.Place(sliderObject, Center, Vector2.Zero, new Vector2(600f, 34f));
        var slider = sliderObject.AddComponent<Slider>();
        var percent = Text(loading, "Percent", "0 %", Center, new Vector2(0f, -50f), new Vector2(300f, 44f), 30);
        var bar = loading.AddComponent<Loading_Panel>();
        bar.This_P = loading;
        bar.slider = slider;
        bar.displayText = percent;
        bar.Speed = 0.02f;
        // ShowHide sits on the loading object itself, which is hidden next, so the buttons'
        // bindings must be able to call a component whose object is hidden.
        var show = loading.AddComponent<ShowHide>();
        loading.Hide();

        // Rows step down by 108, a 90 high button plus a gap of 18: 40, -68, -176. The third
        // button ends at -221, inside the box edge at -260; a fourth would reach -329 and stick
        // out, so three is the limit at this box size.
        var y = 40f;
        foreach (var (text, c, demand) in buttons)
        {
            // Each press does two things: Need receives the demand number on this panel's own bar,
            // and Show reveals that bar. Object names drop the spaces, so "Next level" becomes
            // "Nextlevel".
            Button(box, text.Replace(" ", ""), text, Center, new Vector2(0f, y), new Vector2(380f, 90f), c,
                new MethodBinding(bar, nameof(Loading_Panel.Need), demand), new MethodBinding(show, nameof(ShowHide.Show)));
            y -= 108f;
        }
        panel.Hide();
        return panel;
    }
}
