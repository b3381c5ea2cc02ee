/*
 * Checks the life of a button press: the press on pointer down, the release, and the click that
 * follows only under certain conditions. Input comes either from Pointer, which scripts window
 * positions frame by frame, or from the host's Click, Hold and Release, which take the target
 * object. Handlers are attached in two ways, as MethodBinding entries that call a method by name
 * and as C# events, and both are observed through lists, Journal lines or counters. Failures
 * inside handlers are expected in host.Errors rather than as exceptions in the test.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class ButtonTests
{
    [Fact]
    public void A_press_starts_on_pointer_down_and_the_click_comes_on_release_over_the_same_button()
    {
        var host = GameHost.Create();
        Button? button = null;
        var seen = new List<string>();
        host.LoadScene("buttons", () =>
        {
            button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            var journal = button.Object.AddComponent<Journal>();
            // The same three stages are wired twice, through bindings and through events, so that
            // both routes can be compared for order.
            button.OnPress.Add(new MethodBinding(journal, nameof(Journal.Say), "press"));
            button.OnRelease.Add(new MethodBinding(journal, nameof(Journal.Say), "release"));
            button.OnClick.Add(new MethodBinding(journal, nameof(Journal.Say), "click"));
            button.Pressed += () => seen.Add("Pressed");
            button.Released += () => seen.Add("Released");
            button.Clicked += () => seen.Add("Clicked");
        });
        var lines = button!.GetComponent<Journal>()!.Lines;

        Pointer.Down(host, 150f, 120f);
        Assert.True(button.IsHeld);
        Assert.Equal(new[] { "text press" }, lines);
        Assert.Equal(new[] { "Pressed" }, seen);

        // This move stays inside the button, so it must neither repeat the press nor end it.
        Pointer.MoveTo(host, 160f, 130f);
        Assert.Equal(new[] { "text press" }, lines);

        Pointer.Up(host);
        Assert.False(button.IsHeld);
        // The release is reported before the click, so a click handler can count on the press
        // being over.
        Assert.Equal(new[] { "text press", "text release", "text click" }, lines);
        Assert.Equal(new[] { "Pressed", "Released", "Clicked" }, seen);
    }

    [Fact]
    public void A_press_released_elsewhere_ends_without_a_click_on_either_button()
    {
        var host = GameHost.Create();
        var seen = new List<string>();
        host.LoadScene("buttons", () =>
        {
            var canvas = UiScene.Canvas();
            var a = UiScene.Button(canvas, "a", 100f, 100f);
            a.Released += () => seen.Add("a released");
            a.Clicked += () => seen.Add("a clicked");
            var b = UiScene.Button(canvas, "b", 500f, 100f);
            b.Pressed += () => seen.Add("b pressed");
            b.Clicked += () => seen.Add("b clicked");
        });

        Pointer.Down(host, 150f, 120f);
        // The pointer arrives over b already held. A press needs the pointer to go down on the
        // button itself, so b reports nothing, while a still gets the release that closes its
        // press.
        Pointer.MoveTo(host, 550f, 120f);
        Pointer.Up(host);

        Assert.Equal(new[] { "a released" }, seen);
    }

    [Fact]
    public void Click_bindings_run_in_order_with_no_int_or_text_argument_and_an_unknown_method_is_logged_and_skipped()
    {
        var host = GameHost.Create();
        Journal? journal = null;
        host.LoadScene("buttons", () =>
        {
            var button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            journal = new SceneObject("target").AddComponent<Journal>();
            button.OnClick.Add(new MethodBinding(journal, nameof(Journal.Hit)));
            // This binding sits in the middle on purpose: the two after it show that a name that
            // can't be resolved does not break the chain.
            button.OnClick.Add(new MethodBinding(journal, "Missing"));
            button.OnClick.Add(new MethodBinding(journal, nameof(Journal.Take), 7));
            button.OnClick.Add(new MethodBinding(journal, nameof(Journal.Say), "go"));
        });

        host.Click(SceneObject.Find("b")!);

        Assert.Equal(new[] { "hit", "int 7", "text go" }, journal!.Lines);
        // Exactly one error, so the bindings that did resolve logged nothing.
        var error = Assert.Single(host.Errors);
        Assert.Contains("Missing", error.Text);
    }

    [Theory]
    [InlineData(nameof(Journal.HideObject))]
    [InlineData(nameof(Journal.DestroyObject))]
    public void A_button_that_its_own_click_hides_or_destroys_is_safe_and_later_taps_reach_what_lies_below(string handler)
    {
        var host = GameHost.Create();
        Button? top = null;
        var below = 0;
        var after = new List<string>();
        host.LoadScene("buttons", () =>
        {
            var canvas = UiScene.Canvas();
            // Created first, so it is drawn under "top", which has the same position and covers
            // it.
            UiScene.Button(canvas, "below", 100f, 100f).Clicked += () => below++;
            top = UiScene.Button(canvas, "top", 100f, 100f);
            top.OnClick.Add(new MethodBinding(top.Object.AddComponent<Journal>(), handler));
            // The binding hides or destroys the object first, yet this event still has to be
            // raised: a click that has begun is delivered in full.
            top.Clicked += () => after.Add("event still raised");
        });

        host.Click(top!.Object);
        // Gives the destruction time to be carried out before the next tap.
        host.RunFrames(2);
        Pointer.Tap(host, 150f, 120f);

        Assert.Equal(new[] { "event still raised" }, after);
        Assert.False(top.IsHeld);
        // Exactly 1 shows two things: the first click did not fall through to this button, and the
        // tap did reach it once "top" was gone.
        Assert.Equal(1, below);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_press_on_a_button_that_goes_away_is_dropped_without_a_release_or_a_click()
    {
        var host = GameHost.Create();
        Button? button = null;
        var seen = new List<string>();
        host.LoadScene("buttons", () =>
        {
            button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            // The button hides itself from within its own press handler, which drops the press
            // while the pointer is still held.
            button.Pressed += () => button.Object.Hide();
            button.Released += () => seen.Add("released");
            button.Clicked += () => seen.Add("clicked");
        });

        host.Hold(button!.Object);
        host.Frame();
        // Showing the button again before the release must not bring the old press back; otherwise
        // Release would report "released" and "clicked".
        button.Object.Show();
        host.Release();

        Assert.Empty(seen);
        Assert.False(button.IsHeld);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_button_made_non_interactable_during_a_press_releases_without_a_click()
    {
        var host = GameHost.Create();
        Button? button = null;
        var seen = new List<string>();
        host.LoadScene("buttons", () =>
        {
            button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            button.Released += () => seen.Add("released");
            button.Clicked += () => seen.Add("clicked");
        });

        host.Hold(button!.Object);
        // Unlike hiding, this keeps the press alive until the pointer goes up. The release is
        // still reported, so code that reacted to the press can undo it, but the click is
        // withheld.
        button.Interactable = false;
        host.Release();

        Assert.Equal(new[] { "released" }, seen);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_next_handler_still_runs()
    {
        var host = GameHost.Create();
        Button? button = null;
        var ran = false;
        host.LoadScene("buttons", () =>
        {
            button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            // Invoking a C# event directly stops at the first handler that throws. The second
            // handler can run only if the handlers are called one at a time with the exception
            // caught and logged.
            button.Clicked += () => throw new InvalidOperationException("broken handler");
            button.Clicked += () => ran = true;
        });

        host.Click(button!.Object);

        Assert.True(ran);
        Assert.Contains("broken handler", Assert.Single(host.Errors).Text);
    }

    [Fact]
    public void Hold_keeps_the_button_pressed_over_frames_until_release_clicks_it()
    {
        var host = GameHost.Create();
        Button? button = null;
        var clicks = 0;
        host.LoadScene("buttons", () =>
        {
            button = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            button.Clicked += () => clicks++;
        });

        host.Hold(button!.Object);
        host.RunFrames(5);
        Assert.True(button.IsHeld);
        // Holding alone never counts as a click, however many frames pass; the click arrives with
        // Release.
        Assert.Equal(0, clicks);

        host.Release();
        Assert.Equal(1, clicks);
        Assert.False(button.IsHeld);
    }

    [Fact]
    public void A_copied_button_keeps_its_bindings_but_not_the_code_subscriptions_of_the_original()
    {
        var host = GameHost.Create();
        Button? original = null;
        var clicks = 0;
        host.LoadScene("buttons", () =>
        {
            original = UiScene.Button(UiScene.Canvas(), "b", 100f, 100f);
            // The binding's target lives on the button's own object, which lets the copy's binding
            // point at the copy's own Journal.
            original.OnClick.Add(new MethodBinding(original.Object.AddComponent<Journal>(), nameof(Journal.Hit)));
            original.Clicked += () => clicks++;
        });
        var copy = SceneObject.Instantiate(original!.Object, original.Object.Parent!);
        // Moves the copy to 500 from the left and 100 from the top, away from the first button.
        // The y is negative because it counts upwards from the top anchor.
        UiRect.Place(copy, new(0f, 1f), new(500f, -100f), new(200f, 80f), new(0f, 1f));

        host.Click(copy);

        Assert.Equal(0, clicks);
        Assert.Equal(new[] { "hit" }, copy.GetComponent<Journal>()!.Lines);
        // Still empty, so the copied binding was redirected to the copied Journal instead of
        // keeping its old target.
        Assert.Empty(original.GetComponent<Journal>()!.Lines);
    }
}
