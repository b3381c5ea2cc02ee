/*
 * Checks how interface elements are looked up by label and how their place on screen is computed.
 * Each test loads a small scene built from the shared fixtures, then queries it without passing
 * the scene or host along.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class UiQueriesTests
{
    [Fact]
    public void FindButtonByLabel_finds_the_topmost_shown_interactable_button_with_that_text()
    {
        var host = GameHost.Create();
        Button? shown = null, lower = null;
        host.LoadScene("queries", () =>
        {
            var canvas = UiScene.Canvas();
            // Three buttons read "Play". The last one created is hidden and must be passed over,
            // which leaves "shown" above "lower" until it is hidden too.
            lower = UiScene.Button(canvas, "lower", 0f, 0f, label: "Play");
            shown = UiScene.Button(canvas, "shown", 0f, 200f, label: "Play");
            UiScene.Button(canvas, "hidden", 0f, 400f, label: "Play").Object.Hide();
            UiScene.Button(canvas, "locked", 0f, 600f, label: "Shop").Interactable = false;
        });

        Assert.Same(shown, UiQueries.FindButtonByLabel("Play"));
        shown!.Object.Hide();
        Assert.Same(lower, UiQueries.FindButtonByLabel("Play"));
        Assert.Null(UiQueries.FindButtonByLabel("Shop"));
        Assert.Null(UiQueries.FindButtonByLabel("play"));
    }

    [Fact]
    public void CenterOf_gives_the_middle_of_the_element_in_window_pixels()
    {
        var host = GameHost.Create();
        Screen.Width = 1920;
        Screen.Height = 1080;
        SceneObject? element = null;
        host.LoadScene("queries", () => element = UiScene.Element(UiScene.Canvas(), "e", 100f, 100f, 200f, 80f));

        // The centre in reference units is (100 + 100, 100 + 40) = (200, 140); the expected pixels
        // are 1.5 times that at 1920 by 1080.
        Assert.Equal(new Vector2(300f, 210f), UiQueries.CenterOf(element!));
    }
}
