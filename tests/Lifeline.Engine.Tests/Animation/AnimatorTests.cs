/*
 * Checks Animator: its typed parameters, its state transitions, layer weights, the IK pass and
 * copying. Nearly all tests run on the small state machine from Door, attached to an object by
 * Make. Setting a parameter changes its value at once, but the state follows when the host runs a
 * frame, so the tests alternate the two. Misuse is judged by the warnings in Log, which several
 * tests count exactly.
 */
using System.Numerics;
using Lifeline.Engine.Animation;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Closed comes first and is the starting state. Open moves between Closed and Opened; the
    /// transition with a null source applies from any state and needs the Slam trigger. Slammed
    /// returns to Closed when both of its conditions hold, Speed above 1 and Call equal to 3, which
    /// the defaults 0.5 and 2 do not meet.
    /// </summary>
    private static AnimatorController Door() => new AnimatorController("Door")
        .AddBool("Open")
        .AddInt("Call", 2)
        .AddFloat("Speed", 0.5f)
        .AddTrigger("Slam")
        .AddStates("Closed", "Opened", "Slammed")
        .AddTransition("Closed", "Opened", AnimatorCondition.If("Open"))
        .AddTransition("Opened", "Closed", AnimatorCondition.IfNot("Open"))
        .AddTransition(null, "Slammed", AnimatorCondition.If("Slam"))
        .AddTransition("Slammed", "Closed", AnimatorCondition.Greater("Speed", 1f), AnimatorCondition.EqualTo("Call", 3))
        .WithLayers(2);

    /// <summary>
    /// The controller is set while the scene loads, so the animator is ready when the tests receive
    /// it. Passing null selects Door.
    /// </summary>
    private static Animator Make(GameHost host, AnimatorController? controller = null)
    {
        Animator a = null!;
        host.LoadScene("anim", () =>
        {
            a = new SceneObject("door").AddComponent<Animator>();
            a.Controller = controller ?? Door();
        });
        return a;
    }

    [Fact]
    public void Parameters_start_at_the_controller_defaults_and_read_back_what_was_set()
    {
        var host = GameHost.Create();
        var a = Make(host);

        Assert.Equal("Closed", a.CurrentState);
        // Open and Slam were declared without a default and start as false.
        Assert.Equal((false, 2, 0.5f, false), (a.GetBool("Open"), a.GetInteger("Call"), a.GetFloat("Speed"), a.GetTrigger("Slam")));

        a.SetBool("Open", true);
        a.SetInteger("Call", 3);
        a.SetFloat("Speed", 2.5f);
        a.SetTrigger("Slam");

        Assert.Equal((true, 3, 2.5f, true), (a.GetBool("Open"), a.GetInteger("Call"), a.GetFloat("Speed"), a.GetTrigger("Slam")));
        a.ResetTrigger("Slam");
        Assert.False(a.GetTrigger("Slam"));
        Assert.Empty(Log.AtLeast(LogLevel.Warning));
    }

    [Theory]
    [InlineData("missing bool")]
    [InlineData("wrong type")]
    [InlineData("missing trigger")]
    public void A_missing_or_mistyped_parameter_logs_one_warning_and_changes_nothing(string situation)
    {
        var host = GameHost.Create();
        var a = Make(host);

        // Repeating the same mistake three times must still give a single warning, so a call made
        // every frame cannot flood the log.
        for (var i = 0; i < 3; i++)
        {
            switch (situation)
            {
                case "missing bool": a.SetBool("Opne", true); break;
                // Open exists but is a bool, so setting it as a float is refused and its value
                // stays false.
                case "wrong type": a.SetFloat("Open", 1f); break;
                default: a.SetTrigger("Boom"); break;
            }
        }

        var warnings = Log.AtLeast(LogLevel.Warning);
        Assert.Single(warnings);
        Assert.Contains("Animator on 'door'", warnings[0].Text);
        Assert.False(a.GetBool("Open"));
    }

    [Fact]
    public void Transitions_follow_their_conditions_once_per_frame_and_use_up_triggers()
    {
        var host = GameHost.Create();
        var a = Make(host);

        a.SetBool("Open", true);
        host.Frame();
        Assert.Equal("Opened", a.CurrentState);

        a.SetTrigger("Slam");
        host.Frame();
        Assert.Equal("Slammed", a.CurrentState);
        // Taking the transition consumed the trigger. The next frame stays in Slammed because
        // neither condition for leaving is met yet.
        Assert.False(a.GetTrigger("Slam"));
        host.Frame();
        Assert.Equal("Slammed", a.CurrentState);

        // Speed now passes but Call is still 2; one condition out of two is not enough.
        a.SetFloat("Speed", 2f);
        host.Frame();
        Assert.Equal("Slammed", a.CurrentState);
        a.SetInteger("Call", 3);
        host.Frame();
        Assert.Equal("Closed", a.CurrentState);
        // Open has been true all along, yet Closed was held for a frame: a frame takes one
        // transition and does not run on through the next.
        host.Frame();
        Assert.Equal("Opened", a.CurrentState);
    }

    [Fact]
    public void Play_goes_to_a_declared_state_at_once_and_warns_about_an_unknown_one()
    {
        var host = GameHost.Create();
        var a = Make(host);

        // Play needs neither a trigger nor a frame; the state is read straight after the call.
        a.Play("Slammed");
        Assert.Equal("Slammed", a.CurrentState);
        a.Play("Flying");

        Assert.Equal("Slammed", a.CurrentState);
        Assert.Contains(Log.AtLeast(LogLevel.Warning), e => e.Text.Contains("no state 'Flying'"));
    }

    [Fact]
    public void A_disabled_animator_keeps_its_state()
    {
        var host = GameHost.Create();
        var a = Make(host);
        // A disabled animator still accepts parameter values but does not act on them. Open is
        // remembered, so one frame after enabling is enough to reach Opened.
        a.Enabled = false;

        a.SetBool("Open", true);
        host.RunFrames(3);

        Assert.Equal("Closed", a.CurrentState);
        a.Enabled = true;
        host.Frame();
        Assert.Equal("Opened", a.CurrentState);
    }

    [Fact]
    public void Layer_weights_start_at_one_for_the_base_layer_and_are_clamped()
    {
        var host = GameHost.Create();
        var a = Make(host);

        Assert.Equal((1f, 0f), (a.GetLayerWeight(0), a.GetLayerWeight(1)));
        // The weight 3 is clamped to 1. Layer 5 is outside the two that Door declares, so setting
        // it has no effect, and the two calls together log one warning.
        a.SetLayerWeight(1, 3f);
        a.SetLayerWeight(5, 1f);

        Assert.Equal(1f, a.GetLayerWeight(1));
        Assert.Equal(0f, a.GetLayerWeight(5));
        Assert.Single(Log.AtLeast(LogLevel.Warning));
    }

    /// <summary>
    /// Notes each layer it is called for and sets a right-hand target from inside the callback, as
    /// a real IK component would.
    /// </summary>
    private sealed class Hands : Lifeline.Engine.Core.Component, IAnimatorIk
    {
        public readonly List<int> Layers = new();

        public void OnAnimatorIk(int layer)
        {
            Layers.Add(layer);
            var a = GetComponent<Animator>()!;
            a.SetIkPosition(IkGoal.RightHand, new Vector3(1, 2, 3));
            a.SetIkPositionWeight(IkGoal.RightHand, 1f);
        }
    }

    [Fact]
    public void The_ik_pass_calls_the_object_s_ik_components_for_every_layer_only_while_it_is_on()
    {
        var host = GameHost.Create();
        var a = Make(host);
        var hands = a.Object.AddComponent<Hands>();

        // With IkPass still off, a frame must not reach the component.
        host.Frame();
        Assert.Empty(hands.Layers);

        a.IkPass = true;
        host.Frame();

        // One frame gives one call for each of the two layers, in order, and the target set in the
        // callback can still be read after it.
        Assert.Equal(new[] { 0, 1 }, hands.Layers);
        Assert.Equal(new Vector3(1, 2, 3), a.GetIkPosition(IkGoal.RightHand));
        Assert.Equal(1f, a.GetIkPositionWeight(IkGoal.RightHand));
    }

    [Fact]
    public void A_copy_has_its_own_parameters_and_shares_the_controller()
    {
        var host = GameHost.Create();
        var a = Make(host);
        a.SetInteger("Call", 7);

        var copy = SceneObject.Instantiate(a.Object).GetComponent<Animator>()!;
        // Writing to the copy must not reach the source animator, which keeps its 7.
        copy.SetInteger("Call", 9);
        copy.SetBool("Opne", true);

        Assert.Equal(7, a.GetInteger("Call"));
        Assert.Equal(9, copy.GetInteger("Call"));
        Assert.Same(a.Controller, copy.Controller);
        // The same misspelt name has already warned on the copy. A second warning here shows that
        // each animator remembers for itself what it has reported.
        a.SetBool("Opne", true);
        Assert.Equal(2, Log.AtLeast(LogLevel.Warning).Count);
    }
}
