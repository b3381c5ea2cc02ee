/*
 * Works a Button from the keyboard through a ButtonShortcut bound to the space key, and checks
 * which bound methods run and in what order. Scene builds the canvas, button and shortcut and
 * wires the button's events to a Target, whose list of calls is what the tests compare. A test
 * adds or removes the key in the host's HeldKeys, steps frames so the change is picked up, then
 * reads the list.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Packages;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Packages;

public class ButtonShortcutTests
{
    /// <summary>
    /// MethodBinding finds these methods by name. They log to one list, so the order across press,
    /// release and click can be compared as a whole.
    /// </summary>
    public class Target : Component
    {
        public List<string> Calls = new();
        public void Down() => Calls.Add("down");
        public void Up() => Calls.Add("up");
        public void Click() => Calls.Add("click");
        public void Hold(bool on) => Calls.Add(on ? "held" : "let go");
    }

    private static (Button Button, Target Target) Scene(GameHost host)
    {
        Button? button = null;
        Target? target = null;
        // The callback fills the two locals, so the return below relies on LoadScene having run it
        // before coming back.
        host.LoadScene("keys", () =>
        {
            var canvas = new SceneObject("canvas");
            canvas.AddComponent<Canvas>();
            var o = new SceneObject("thrust", canvas);
            UiRect.Place(o, new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 100f));
            button = o.AddComponent<Button>();
            target = new SceneObject("t").AddComponent<Target>();
            button.OnPress.Add(new MethodBinding(target, nameof(Target.Down)));
            button.OnRelease.Add(new MethodBinding(target, nameof(Target.Up)));
            button.OnClick.Add(new MethodBinding(target, nameof(Target.Click)));
            o.AddComponent<ButtonShortcut>().Key = Key.Space;
        });
        return (button!, target!);
    }

    [Fact]
    public void Holding_the_key_presses_the_button_once_and_letting_go_releases_and_clicks_it()
    {
        var host = GameHost.Create();
        var (_, target) = Scene(host);
        host.Input.HeldKeys.Add(Key.Space);
        // Three frames with the key down must still give a single "down": holding is not a
        // repeated press.
        host.RunFrames(3);
        Assert.Equal(new[] { "down" }, target.Calls);
        host.Input.HeldKeys.Remove(Key.Space);
        host.RunFrames(2);
        Assert.Equal(new[] { "down", "up", "click" }, target.Calls);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hidden_or_inactive_button_is_not_worked_by_its_key(bool shown, bool interactable)
    {
        var host = GameHost.Create();
        var (button, target) = Scene(host);
        // Both the press and the release are stepped below, so a click fired on letting go would
        // be caught as well.
        button.Object.SetActive(shown);
        button.Interactable = interactable;
        host.Input.HeldKeys.Add(Key.Space);
        host.RunFrames(2);
        host.Input.HeldKeys.Remove(Key.Space);
        host.RunFrames(2);
        Assert.Empty(target.Calls);
    }

    [Fact]
    public void A_press_and_release_pair_can_pass_a_flag_to_one_method()
    {
        var host = GameHost.Create();
        var (button, target) = Scene(host);
        // These are added behind the bindings from Scene and so run second in their events: "down"
        // then "held", "up" then "let go". The click follows the whole release list.
        button.OnPress.Add(new MethodBinding(target, nameof(Target.Hold), true));
        button.OnRelease.Add(new MethodBinding(target, nameof(Target.Hold), false));
        host.Input.HeldKeys.Add(Key.Space);
        host.Frame();
        host.Input.HeldKeys.Remove(Key.Space);
        host.Frame();
        Assert.Equal(new[] { "down", "held", "up", "let go", "click" }, target.Calls);
    }
}
