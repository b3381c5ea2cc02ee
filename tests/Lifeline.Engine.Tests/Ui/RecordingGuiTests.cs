/*
 * Checks that RecordingGui logs the immediate-mode calls made by a component's OnGui and can
 * simulate a click. The nested Hud issues four calls per pass, and its counter shows which button
 * reported a click.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class RecordingGuiTests
{
    private sealed class Hud : Component
    {
        public int Restarts;

        protected override void OnGui(ImmediateGui gui)
        {
            gui.Label(new Rect(10f, 10f, 200f, 30f), $"Restarts {Restarts}", 20, Color.White);
            gui.Texture(new Rect(0f, 0f, gui.ScreenWidth, 40f), "bar", Color.Black);
            if (gui.Button(new Rect(10f, 50f, 120f, 40f), "Restart")) Restarts++;
            if (gui.Button(new Rect(10f, 100f, 120f, 40f), "Quit")) Restarts = -1;
        }
    }

    [Fact]
    public void The_pass_records_every_call_and_ClickNext_makes_one_button_report_one_click()
    {
        var host = GameHost.Create();
        Hud? hud = null;
        host.LoadScene("gui", () => hud = new SceneObject("hud").AddComponent<Hud>());
        host.Frame();
        var gui = new RecordingGui();

        // Armed before the passes and used up by the first, so the second pass sees no click.
        gui.ClickNext("Restart");
        host.RunGui(gui);
        host.RunGui(gui);

        Assert.Equal(1, hud!.Restarts);
        // The label is issued before the button is tested, so the new count appears one pass
        // later.
        Assert.Equal(new[] { "Restarts 0", "Restarts 1" }, gui.Labels);
        // Two passes of four calls: the recording accumulates and is not cleared between them.
        Assert.Equal(8, gui.Calls.Count);
        Assert.Equal(new GuiCall(GuiCallKind.Texture, new Rect(0f, 0f, 1280f, 40f), "bar", 0, Color.Black), gui.Calls[1]);
        Assert.Equal(new[] { true, false, false, false }, gui.Calls.Where(c => c.Kind == GuiCallKind.Button).Select(c => c.Clicked));
    }
}
