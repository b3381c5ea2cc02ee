/*
 * Holds references only: it builds nothing, and the fields start as null despite their
 * non-nullable types. The scene setup has to assign them before another class reads them.
 */
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>The interface objects of the gameplay scene that the mission controller and the result handler point at.</summary>
public sealed class HudParts
{
    public SceneObject Canvas = null!, Panels = null!, Results = null!, Banner = null!;
    /// <summary>
    /// Each slot copies the Timer, PauseButton and SirenButton references into its own list while
    /// it is built; assigning a new object here afterwards doesn't reach those lists.
    /// </summary>
    public SceneObject Timer = null!, PauseButton = null!, SirenButton = null!, MusicButton = null!, SkipButton = null!;
    public Picture SirenPicture = null!, PickPicture = null!, FillBar = null!;
    public SceneObject InstructionPanel = null!, TaskPanel = null!, FadePanel = null!, BoardButton = null!;
    public Label InstructionText = null!, TaskText = null!;
    public SceneObject CompletePanel = null!, FailPanel = null!, PausePanel = null!;
    public SceneObject Pullbutton = null!, OpenVanDoor = null!, PickInstrument = null!, CuttingButton = null!, pickpatient = null!,
        StraitcherButton = null!, DoorButton = null!, StandtoSitButton = null!, PumpHeartButton = null!, StandUpButton = null!,
        DoorOpenButton = null!, ActiveSprayButton = null!, SprayingButton = null!, VlcButton = null!;
    public AudioSource Siren = null!;
    public SceneObject CallRing = null!, OpenLockSound = null!;
}
