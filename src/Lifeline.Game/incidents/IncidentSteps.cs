using Lifeline.Engine.Animation;
using Lifeline.Engine.Audio;
using Lifeline.Engine.Core;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Incidents;

/// <summary>
/// What every incident cut scene repeats in its steps: cuts between cameras, the callers' parameters, the call
/// ring, detaching props, the disable rule and mission start. A missing scene reference throws, so the step
/// ends there with the engine's error in the log and the chain stops, as the scenes expect.
/// </summary>
public static class IncidentSteps
{
    /// <summary>The name of the scene object whose audio source is the call ring.</summary>
    public const string CallRingSound = "CallRingSound";

    /// <summary>Hides the current camera object and shows the next one.</summary>
    public static void Cut(SceneObject from, SceneObject to)
    {
        from.Hide();
        to.Show();
    }

    /// <summary>Sets the caller's integer "Checking" (the victim check: 0, 1, 2).</summary>
    public static void Checking(SceneObject caller, int value) => Need<Animator>(caller).SetInteger(AnimParams.Checking, value);

    /// <summary>Sets the integer "Call" of a character (2 on the phone, 3 hung up).</summary>
    public static void Call(SceneObject character, int value) => Need<Animator>(character).SetInteger(AnimParams.Call, value);

    /// <summary>Sets a bool parameter on the object's state machine.</summary>
    public static void SetBool(SceneObject target, string parameter, bool value) => Need<Animator>(target).SetBool(parameter, value);

    /// <summary>Plays the call ring. Whatever goes wrong (no such object, no audio source) is ignored without a message.</summary>
    public static void RingCall()
    {
        try
        {
            SceneObject.Find(CallRingSound)?.GetComponent<AudioSource>()?.Play();
        }
        catch (Exception)
        {
            // The ring is decoration: a broken ring must neither stop the call tail nor write to the log.
        }
    }

    /// <summary>Shows the doctor and rings the call: the shared middle of every call tail.</summary>
    public static void DoctorArrives(SceneObject doctor)
    {
        doctor.Show();
        RingCall();
    }

    /// <summary>Takes an object out of its parent where it stands, so it no longer moves or hides with it.</summary>
    public static void Detach(SceneObject target) => target.SetParent(null, keepWorldPose: true);

    /// <summary>The disable rule: drops every pending step and routine of the scene.</summary>
    public static void EndScene(Component scene)
    {
        scene.CancelSteps();
        scene.StopAllRoutines();
    }

    /// <summary>Mission start through the gameplay scene's mission controller; without one it ends with an error.</summary>
    public static void MissionStart() => Controller.skip();

    /// <summary>The level instruction of the level slot in play.</summary>
    public static string LevelInstruction()
    {
        var gm = Controller;
        return gm._ambulanceLevels[gm.LevelCount].levelInstruction;
    }

    /// <summary>Writes the level instruction of the slot in play into the instruction panel's text.</summary>
    public static void WriteLevelInstruction()
    {
        var gm = Controller;
        Need(gm.InstructionText, "the instruction text").Text = gm._ambulanceLevels[gm.LevelCount].levelInstruction;
    }

    /// <summary>A component the step needs on an object; its absence ends the step with a clear error.</summary>
    public static T Need<T>(SceneObject target) where T : class =>
        target.GetComponent<T>() ?? throw new InvalidOperationException($"'{target.Name}' has no {typeof(T).Name}.");

    private static GameManager Controller =>
        GameManager.instance is { IsAlive: true } gm ? gm : throw new InvalidOperationException("No mission controller (GameManager) in this scene.");

    private static T Need<T>(T? value, string what) where T : class =>
        value ?? throw new InvalidOperationException($"The mission controller has no {what}.");
}
