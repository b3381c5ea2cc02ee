/*
 * Checks which element receives a pointer tap when several overlap. The scenes put elements on the
 * same spot, tap a point inside them with Pointer and record in a list or counter which button was
 * clicked. What is drawn later lies on top, but an element takes the tap only if it is a pointer
 * target, and a scroll view's viewport cuts off what lies outside it.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class HitTestTests
{
    /// <summary>
    /// The first value names what is laid over the button "lower", the second the button expected
    /// to be clicked. An empty second value means that the tap is swallowed: the cover stops the
    /// pointer but has no click to give.
    /// </summary>
    [Theory]
    [InlineData("nothing", "lower")]
    [InlineData("button", "upper")]
    [InlineData("hidden button", "lower")]
    [InlineData("disabled button", "lower")]
    [InlineData("non-interactable button", "")]
    [InlineData("blocking picture", "")]
    [InlineData("plain picture", "lower")]
    [InlineData("label", "lower")]
    [InlineData("button on a disabled canvas", "lower")]
    public void A_click_goes_to_the_topmost_pointer_target_that_is_shown_and_enabled(string cover, string clicked)
    {
        var host = GameHost.Create();
        var seen = new List<string>();
        host.LoadScene("hits", () =>
        {
            var canvas = UiScene.Canvas();
            UiScene.Button(canvas, "lower", 100f, 100f).Clicked += () => seen.Add("lower");
            // The disabled canvas has to be a separate one, since disabling the shared canvas
            // would take "lower" away as well.
            var upperCanvas = cover == "button on a disabled canvas" ? UiScene.Canvas("top") : canvas;
            var upper = UiScene.Element(upperCanvas, "upper", 100f, 100f, 200f, 80f);
            switch (cover)
            {
                case "nothing":
                    break;
                case "button":
                case "button on a disabled canvas":
                    upper.AddComponent<Button>().Clicked += () => seen.Add("upper");
                    if (cover == "button on a disabled canvas") upperCanvas.GetComponent<Canvas>()!.Enabled = false;
                    break;
                case "hidden button":
                    upper.AddComponent<Button>().Clicked += () => seen.Add("upper");
                    upper.Hide();
                    break;
                case "disabled button":
                    var disabled = upper.AddComponent<Button>();
                    disabled.Clicked += () => seen.Add("upper");
                    disabled.Enabled = false;
                    break;
                case "non-interactable button":
                    var inert = upper.AddComponent<Button>();
                    inert.Clicked += () => seen.Add("upper");
                    // The button stays a pointer target, so it shields "lower" even though it does
                    // not click. Disabling the component, as in the case above, lets the tap
                    // through.
                    inert.Interactable = false;
                    break;
                case "blocking picture":
                    // Without this flag a picture is ignored by the hit test, as the "plain
                    // picture" case shows.
                    upper.AddComponent<Picture>().BlocksPointer = true;
                    break;
                case "plain picture":
                    upper.AddComponent<Picture>();
                    break;
                case "label":
                    upper.AddComponent<Label>().Text = "over";
                    break;
            }
        });

        Pointer.Tap(host, 150f, 120f);

        Assert.Equal(clicked.Length == 0 ? Array.Empty<string>() : new[] { clicked }, seen);
        // None of the covers may lead to a logged error, including those that swallow the tap.
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_its_place_in_the_hierarchy()
    {
        var host = GameHost.Create();
        var seen = new List<string>();
        host.LoadScene("hits", () =>
        {
            // "front" comes first in the hierarchy, so with equal sort orders "back" would cover
            // it. Only the 5 puts it on top.
            UiScene.Button(UiScene.Canvas("front", sortOrder: 5), "front", 100f, 100f).Clicked += () => seen.Add("front");
            UiScene.Button(UiScene.Canvas("back", sortOrder: 0), "back", 100f, 100f).Clicked += () => seen.Add("back");
        });

        Pointer.Tap(host, 150f, 120f);

        Assert.Equal(new[] { "front" }, seen);
    }

    [Fact]
    public void A_blocking_picture_inside_a_button_passes_the_click_to_that_button()
    {
        var host = GameHost.Create();
        var clicks = 0;
        host.LoadScene("hits", () =>
        {
            var button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            button.Clicked += () => clicks++;
            // The icon covers 100..140 in both directions on screen, so the tap at (110, 110)
            // lands on it and not directly on the button. The click then goes to the button above
            // it in the hierarchy; a blocking picture with no such button swallows the tap.
            UiScene.Element(button.Object, "icon", 0f, 0f, 40f, 40f).AddComponent<Picture>().BlocksPointer = true;
        });

        Pointer.Tap(host, 110f, 110f);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Elements_scrolled_out_of_a_scroll_views_viewport_cannot_be_reached()
    {
        var host = GameHost.Create();
        var seen = new List<string>();
        host.LoadScene("hits", () =>
        {
            var canvas = UiScene.Canvas();
            UiScene.Button(canvas, "behind", 100f, 250f, 300f, 100f).Clicked += () => seen.Add("behind");
            var view = UiScene.Element(canvas, "view", 100f, 100f, 300f, 100f);
            var scroll = view.AddComponent<ScrollView>();
            var content = UiScene.Element(view, "content", 0f, 0f, 300f, 400f);
            scroll.Content = content.GetComponent<UiRect>();
            // Later in the hierarchy than "behind" and on the same spot, so it would win the tap
            // if the viewport did not clip it.
            UiScene.Button(content, "second", 0f, 150f, 300f, 100f).Clicked += () => seen.Add("second");
        });

        Pointer.Tap(host, 200f, 300f);

        // The button in the content lies at y 250..350 on screen, below the viewport (100..200): the tap reaches what lies behind.
        Assert.Equal(new[] { "behind" }, seen);
    }
}
