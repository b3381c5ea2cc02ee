using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Game.Common;

namespace Lifeline.Game.Tests.Incidents;

/// <summary>Watches a call frame by frame and notes when each of its moments happens, in game seconds after the press.</summary>
public sealed class DialogueWatch
{
    private readonly IncidentFixture _f;
    private readonly SceneObject _first, _second, _doctor, _caller;
    private readonly double _pressGame, _pressReal;

    public DialogueWatch(IncidentFixture f, SceneObject first, SceneObject second, SceneObject doctor, SceneObject caller)
    {
        _f = f;
        (_first, _second, _doctor, _caller) = (first, second, doctor, caller);
        _pressGame = Time.GameTimeExact;
        _pressReal = Time.RealTimeExact;
    }

    /// <summary>Moment name to (game, real) seconds after the press; each noted the first time it happens.</summary>
    public Dictionary<string, (double Game, double Real)> Moments { get; } = new();

    /// <summary>Instruction text when the doctor left.</summary>
    public string? TextAtDoctorExit { get; private set; }

    public void Note()
    {
        Mark("First", _first.ActiveInHierarchy);
        Mark("Second", _second.ActiveInHierarchy && _first.ActiveInHierarchy);
        Mark("PanelsHidden", Moments.ContainsKey("Second") && !_first.ActiveSelf && !_second.ActiveSelf);
        Mark("DoctorOnPhone", Call(_doctor) == 2);
        Mark("CallerOnPhone", Call(_caller) == 2);
        Mark("DoctorHangsUp", Call(_doctor) == 3);
        Mark("CallerHangsUp", Call(_caller) == 3);
        if (!Moments.ContainsKey("DoctorLeaves") && Moments.ContainsKey("DoctorOnPhone") && !_doctor.ActiveSelf)
            TextAtDoctorExit = _f.Manager.InstructionText!.Text;
        Mark("DoctorLeaves", Moments.ContainsKey("DoctorOnPhone") && !_doctor.ActiveSelf);
        Mark("MissionStart", _f.MissionStarts.Shown > 0);
    }

    /// <summary>Runs frames, noting moments, until mission start or the real-time budget runs out.</summary>
    public void RunToMissionStart(float maxRealSeconds = 60f)
    {
        Note();
        _f.Host.RunUntil(() =>
        {
            Note();
            return Moments.ContainsKey("MissionStart");
        }, maxRealSeconds);
    }

    private static int Call(SceneObject who) => who.GetComponent<Animator>()!.GetInteger(AnimParams.Call);

    private void Mark(string moment, bool happened)
    {
        if (happened && !Moments.ContainsKey(moment))
            Moments[moment] = (Time.GameTimeExact - _pressGame, Time.RealTimeExact - _pressReal);
    }
}
