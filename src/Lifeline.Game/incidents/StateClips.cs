using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Incidents;

/// <summary>
/// Gives the states of an actor's state machine their motion: whenever the machine enters a state, the clip of
/// the same name on the object's clip player plays (our state machines carry names and parameters only).
/// </summary>
public class StateClips : Component
{
    private string _entered = "";

    protected override void LateUpdate()
    {
        var animator = GetComponent<Animator>();
        var clips = GetComponent<ClipPlayer>();
        if (animator == null || clips == null || !clips.Enabled) return;
        var state = animator.CurrentState;
        if (state == _entered) return;
        _entered = state;
        if (clips.HasClip(state)) clips.Play(state);
    }
}
