/*
 * Checks how a ScrollView moves its content through Position, dragging and the wheel, and how it
 * shares the pointer with a button inside it. Build creates the same scene for the tests, with 300
 * x 400 of viewport at (100, 100). Position runs from 0 to 1 over the overflow, so with 600 units
 * of overflow the content's top is at 100 - 600 * Position.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class ScrollViewTests
{
    private sealed record Fixture(ScrollView View, UiRect Content, Button Item);

    // A 300 x 400 viewport at (100, 100) over a content 1000 high: 600 units to scroll.
    private static Fixture Build(float contentHeight = 1000f)
    {
        var canvas = UiScene.Canvas();
        var viewObject = UiScene.Element(canvas, "view", 100f, 100f, 300f, 400f);
        var view = viewObject.AddComponent<ScrollView>();
        var content = UiScene.Element(viewObject, "content", 0f, 0f, 300f, contentHeight).GetComponent<UiRect>()!;
        view.Content = content;
        var item = UiScene.Button(content.Object, "item", 0f, 0f, 300f, 100f);
        return new Fixture(view, content, item);
    }

    /// <summary>
    /// Half way gives 100 - 300 = -200. The values 3 and -1 lie outside the range and end up at its
    /// limits, 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.5f, -200f)]
    [InlineData(1f, -500f)]
    [InlineData(3f, -500f)]
    [InlineData(-1f, 100f)]
    public void The_position_slides_the_content_by_its_share_of_the_overflow(float position, float contentTop)
    {
        var host = GameHost.Create();
        Fixture s = null!;
        host.LoadScene("scroll", () => s = Build());

        s.View.Position = position;

        Assert.Equal(600f, s.View.Overflow);
        Assert.Equal(contentTop, s.Content.ScreenRect.Y, 3);
    }

    [Fact]
    public void A_content_that_fits_does_not_move()
    {
        var host = GameHost.Create();
        Fixture s = null!;
        host.LoadScene("scroll", () => s = Build(contentHeight: 300f));

        // With 300 units of content in a viewport of 400 the overflow is 0, not -100, so neither
        // the position nor the drag may shift anything.
        s.View.Position = 1f;
        Pointer.Down(host, 200f, 300f);
        Pointer.MoveTo(host, 200f, 100f);

        Assert.Equal(0f, s.View.Overflow);
        Assert.Equal(100f, s.Content.ScreenRect.Y);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_the_wheel_scrolls_a_step_per_notch()
    {
        var host = GameHost.Create();
        Fixture s = null!;
        host.LoadScene("scroll", () => s = Build());

        Pointer.Down(host, 200f, 450f);
        Pointer.MoveTo(host, 200f, 300f);
        // The pointer moved up by 150, and 150 / 600 = 0.25.
        Assert.Equal(0.25f, s.View.Position, 3);
        Assert.Equal(-50f, s.Content.ScreenRect.Y, 3);
        Pointer.Up(host);

        host.Input.Scroll = -1f;
        host.Frame();
        // One notch down adds 0.1 to the position, which is 60 units here.
        Assert.Equal(0.35f, s.View.Position, 3);

        // Far more than is left to scroll, so the position stops at 0.
        host.Input.Scroll = 20f;
        host.Frame();
        Assert.Equal(0f, s.View.Position);
    }

    [Fact]
    public void A_tap_on_an_item_clicks_it_but_a_drag_that_starts_on_it_scrolls_instead()
    {
        var host = GameHost.Create();
        Fixture s = null!;
        var seen = new List<string>();
        host.LoadScene("scroll", () =>
        {
            s = Build();
            s.Item.Clicked += () => seen.Add("clicked");
            s.Item.Released += () => seen.Add("released");
        });

        Pointer.Tap(host, 200f, 150f);
        Assert.Equal(new[] { "released", "clicked" }, seen);

        Pointer.Down(host, 200f, 150f);
        // These first 10 pixels stay under the drag threshold, so the button keeps its press for
        // now.
        Pointer.MoveTo(host, 200f, 140f);
        Pointer.MoveTo(host, 200f, 80f);
        Pointer.MoveTo(host, 200f, 20f);
        Pointer.Up(host);

        // The view takes over on the frame the pointer passes the threshold and follows it from there on (120 of 130 px).
        Assert.Equal(new[] { "released", "clicked", "released" }, seen);
        // The two later moves cover 60 pixels each, and 120 / 600 = 0.2. The button's press ended
        // with a release but no click when the view took over.
        Assert.Equal(0.2f, s.View.Position, 3);
        Assert.False(s.Item.IsHeld);
    }
}
