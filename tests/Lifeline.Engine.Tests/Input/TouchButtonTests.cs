/*
 * Checks that a TouchButton drives a named virtual button from either the pointer or a key. Tests
 * change the host's raw input, run a frame and read the outcome through the static Input queries,
 * as game code would. Down and up are edges that last one frame, so the number of frames between
 * readings matters.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Tests.Ui;

namespace Lifeline.Engine.Tests.Input;

using EngineInput = Lifeline.Engine.Input.Input;

public class TouchButtonTests
{
    /// <summary>
    /// The button covers 100 to 200 on both axes, so 150, 150 presses it and x = 400 is well
    /// outside.
    /// </summary>
    private static TouchButton Build()
    {
        var button = UiScene.Element(UiScene.Canvas(), "brake", 100f, 100f, 100f, 100f).AddComponent<TouchButton>();
        button.ButtonName = "Brake";
        button.KeyboardKey = Key.Space;
        return button;
    }

    /// <summary>
    /// Folds the three queries into one string, so a missing or extra edge shows up in a single
    /// comparison.
    /// </summary>
    private static string State() =>
        $"{(EngineInput.GetButtonDown("Brake") ? "down " : "")}{(EngineInput.GetButton("Brake") ? "held" : "free")}{(EngineInput.GetButtonUp("Brake") ? " up" : "")}";

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_virtual_button_goes_down_stays_held_and_comes_up_on_consecutive_frames(bool byKey)
    {
        var host = GameHost.Create();
        host.LoadScene("buttons", () => Build());
        var states = new List<string>();

        if (byKey) host.Input.HeldKeys.Add(Key.Space);
        else Pointer.Down(host, 150f, 150f);
        // Only the key needs a frame here: the pointer press has already registered when
        // Pointer.Down returns, and another frame would lose its down edge.
        if (byKey) host.Frame();
        states.Add(State());
        host.Frame();
        states.Add(State());
        if (byKey) host.Input.HeldKeys.Remove(Key.Space);
        else host.Input.PointerHeld = false;
        host.Frame();
        states.Add(State());
        host.Frame();
        states.Add(State());

        Assert.Equal(new[] { "down held", "held", "free up", "free" }, states);
    }

    [Fact]
    public void Sliding_off_the_button_lets_it_go_and_sliding_back_holds_it_again()
    {
        var host = GameHost.Create();
        host.LoadScene("buttons", () => Build());

        Pointer.Down(host, 150f, 150f);
        // The pointer stays held throughout. Leaving the area counts as a release, and coming back
        // gives a new down edge without a new press.
        Pointer.MoveTo(host, 400f, 150f);
        Assert.Equal("free up", State());
        Pointer.MoveTo(host, 160f, 150f);
        Assert.Equal("down held", State());
    }

    [Fact]
    public void With_bindings_off_neither_pointer_nor_key_hold_it()
    {
        var host = GameHost.Create();
        TouchButton? button = null;
        host.LoadScene("buttons", () => button = Build());
        // Turned off before any input arrives, so neither source can have begun a hold.
        button!.BindingsEnabled = false;

        host.Input.HeldKeys.Add(Key.Space);
        Pointer.Down(host, 150f, 150f);

        Assert.False(button.IsHeld);
        Assert.Equal("free", State());
    }

    [Fact]
    public void A_button_hidden_while_held_comes_up()
    {
        var host = GameHost.Create();
        TouchButton? button = null;
        host.LoadScene("buttons", () => button = Build());
        Pointer.Down(host, 150f, 150f);

        // Hiding must not leave the virtual button stuck: the next frame reports an up edge even
        // though the pointer is still down.
        button!.Object.Hide();
        host.Frame();

        Assert.Equal("free up", State());
    }
}
