/*
 * Checks that a TouchJoystick turns keys or a pointer drag into a Value and feeds the same numbers
 * to two named axes. Each test builds the stick in a scene, changes raw input, runs frames and
 * reads both the stick and the static Input axes. It also covers when the stick must feed nothing:
 * with bindings off, while hidden, and towards the mouse axes.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Input;
using Lifeline.Engine.Tests.Ui;

namespace Lifeline.Engine.Tests.Input;

using EngineInput = Lifeline.Engine.Input.Input;

public class TouchJoystickTests
{
    // A 200 x 200 stick centred at (200, 500), feeding "MoveX"/"MoveY" so the plain key axes do not hide its part.
    private static TouchJoystick Build()
    {
        var stick = UiScene.Element(UiScene.Canvas(), "stick", 100f, 400f, 200f, 200f).AddComponent<TouchJoystick>();
        stick.HorizontalAxis = "MoveX";
        stick.VerticalAxis = "MoveY";
        return stick;
    }

    /// <summary>
    /// Opposite keys cancel to 0. Two keys on different axes give (1, 1), so key input is not held
    /// to the unit circle as a drag is.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.Left }, -1f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -1f)]
    [InlineData(new[] { Key.D, Key.Up }, 1f, 1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void WASD_and_the_arrows_drive_the_stick_and_its_axes(Key[] keys, float x, float y)
    {
        var host = GameHost.Create();
        TouchJoystick? stick = null;
        host.LoadScene("stick", () => stick = Build());

        host.Input.HeldKeys.UnionWith(keys);
        host.Frame();

        Assert.Equal(new Vector2(x, y), stick!.Value);
        Assert.Equal(x, EngineInput.GetAxis("MoveX"));
        Assert.Equal(y, EngineInput.GetAxis("MoveY"));
    }

    /// <summary>
    /// The offset from the centre is divided by the radius of 100, with y flipped so that up is
    /// positive. Going to x = 250 gives 0.5, and past a dead zone of 0.1 that becomes (0.5 - 0.1) /
    /// 0.9 = 0.4444. Going to (205, 495) gives a length of about 0.07, inside the dead zone, so 0.
    /// Going to (500, 200) gives (3, 3), cut back to length 1, so 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(300f, 500f, 1f, 0f)]
    [InlineData(200f, 400f, 0f, 1f)]
    [InlineData(100f, 500f, -1f, 0f)]
    [InlineData(200f, 900f, 0f, -1f)]
    [InlineData(250f, 500f, 0.4444f, 0f)]
    [InlineData(205f, 495f, 0f, 0f)]
    [InlineData(500f, 200f, 0.7071f, 0.7071f)]
    public void A_drag_that_starts_inside_moves_the_stick_within_the_unit_circle_past_a_dead_zone(float toX, float toY, float x, float y)
    {
        var host = GameHost.Create();
        TouchJoystick? stick = null;
        host.LoadScene("stick", () => stick = Build());

        // The press lands on the centre, so the value comes from the move alone. Later positions
        // may lie outside the stick, because the drag belongs to it from where it began.
        Pointer.Down(host, 200f, 500f);
        Pointer.MoveTo(host, toX, toY);

        Assert.True(stick!.IsDragged);
        Assert.Equal(x, stick.Value.X, 3);
        Assert.Equal(y, stick.Value.Y, 3);
        Assert.Equal(x, EngineInput.GetAxis("MoveX"), 3);

        // Letting go springs the stick back to zero instead of holding the last direction.
        Pointer.Up(host);
        Assert.Equal(Vector2.Zero, stick.Value);
    }

    [Fact]
    public void With_bindings_off_the_stick_reads_zero_and_feeds_nothing()
    {
        var host = GameHost.Create();
        TouchJoystick? stick = null;
        host.LoadScene("stick", () => stick = Build());
        stick!.BindingsEnabled = false;

        // Key and drag are both applied, either of which would move the stick if bindings were on.
        host.Input.HeldKeys.Add(Key.D);
        Pointer.Down(host, 200f, 500f);
        Pointer.MoveTo(host, 300f, 400f);

        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(0f, EngineInput.GetAxis("MoveX"));
        Assert.Equal(0f, EngineInput.GetAxis("MoveY"));
    }

    [Fact]
    public void A_hidden_stick_leaves_its_axes()
    {
        var host = GameHost.Create();
        TouchJoystick? stick = null;
        host.LoadScene("stick", () => stick = Build());
        host.Input.HeldKeys.Add(Key.D);
        // This frame lets the key drive the axis first, so the zero read after hiding shows that
        // the old value was withdrawn. The key stays held throughout.
        host.Frame();

        stick!.Object.Hide();
        host.Frame();

        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.Equal(0f, EngineInput.GetAxis("MoveX"));
    }

    [Fact]
    public void Dragging_the_stick_does_not_move_the_mouse_axes()
    {
        var host = GameHost.Create();
        host.LoadScene("stick", () => Build());

        // The press starts on the stick, which claims the drag; the same 60 pixels from empty
        // space would turn the view as well.
        Pointer.Down(host, 200f, 500f);
        Pointer.MoveTo(host, 260f, 500f);

        Assert.Equal(0f, EngineInput.GetAxis("Mouse X"));
    }
}
