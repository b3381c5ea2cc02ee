/*
 * Checks how pointer drags become the "Mouse X" and "Mouse Y" axes, both through a SteeringStick
 * and on empty screen. The axes hold the movement of a single frame, so they are read right after
 * the frame that moved the pointer.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Tests.Ui;

namespace Lifeline.Engine.Tests.Input;

using EngineInput = Lifeline.Engine.Input.Input;

public class SteeringStickTests
{
    [Fact]
    public void A_drag_on_the_stick_feeds_the_mouse_axes_only_on_frames_it_moves()
    {
        var host = GameHost.Create();
        host.LoadScene("look", () => UiScene.Element(UiScene.Canvas(), "look", 640f, 0f, 640f, 720f).AddComponent<SteeringStick>());

        Pointer.Down(host, 900f, 300f);
        host.Input.PointerPosition = new(930f, 280f);
        host.Frame();

        Assert.Equal(30f * EngineInput.MouseSensitivity, EngineInput.GetAxis("Mouse X"), 4);
        // The pointer went from 300 to 280, and since screen y grows downward, moving up gives a
        // positive value.
        Assert.Equal(20f * EngineInput.MouseSensitivity, EngineInput.GetAxis("Mouse Y"), 4);

        // The pointer is still held but has not moved, so the axis must drop to 0 and not keep its
        // last value.
        host.Frame();
        Assert.Equal(0f, EngineInput.GetAxis("Mouse X"));
    }

    /// <summary>
    /// The button covers x from 0 to 200, so a press at 100 belongs to it and one at 400 does not.
    /// The same 30 pixel drag then gives 0 or 3.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f)]
    [InlineData(400f, 3f)]
    public void A_drag_that_starts_on_a_button_leaves_the_mouse_axes_still_while_one_on_empty_space_moves_them(float startX, float mouseX)
    {
        var host = GameHost.Create();
        host.LoadScene("look", () => UiScene.Button(UiScene.Canvas(), "b", 0f, 0f, 200f, 200f));

        Pointer.Down(host, startX, 100f);
        Pointer.MoveTo(host, startX + 30f, 100f);

        Assert.Equal(mouseX, EngineInput.GetAxis("Mouse X"), 4);
    }
}
