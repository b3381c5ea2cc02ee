/*
 * Checks the slider's value rules and its reporting to listeners. Each test builds a host and
 * loads a scene whose callback creates the slider, then sets the value directly or drives it
 * through simulated pointer input. Listeners collect reported values in a list, so the tests can
 * tell a stored value from an announced one.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class SliderTests
{
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NegativeInfinity, 0f)]
    [InlineData(float.NaN, 0.4f)]
    public void The_value_is_clamped_to_0_to_1_and_NaN_leaves_it_as_it_was(float set, float expected)
    {
        var host = GameHost.Create();
        Slider? slider = null;
        host.LoadScene("slider", () => slider = UiScene.Element(UiScene.Canvas(), "s", 0f, 0f, 400f, 40f).AddComponent<Slider>());
        // 0.4 differs from the expected result of each finite or infinite row, so an assignment
        // that was ignored can pass only in the NaN row.
        slider!.Value = 0.4f;

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_value_set_while_building_or_hidden_is_kept_without_calling_anyone()
    {
        var host = GameHost.Create();
        Slider? slider = null;
        var values = new List<float>();
        host.LoadScene("slider", () =>
        {
            slider = UiScene.Element(UiScene.Canvas(), "s", 0f, 0f, 400f, 40f).AddComponent<Slider>();
            slider.ValueChanged += values.Add;
            // Both this 0.7 and the 0.2 set while hidden must stay out of the list; only 0.9, set
            // on a shown slider after loading, is reported.
            slider.Value = 0.7f;
        });
        slider!.Object.Hide();
        slider.Value = 0.2f;
        slider.Object.Show();
        slider.Value = 0.9f;

        Assert.Equal(0.9f, slider.Value);
        Assert.Equal(new[] { 0.9f }, values);
    }

    [Fact]
    public void Pressing_and_dragging_set_the_value_from_the_pointer_and_each_change_runs_the_bindings_and_the_event()
    {
        var host = GameHost.Create();
        Slider? slider = null;
        var values = new List<float>();
        host.LoadScene("slider", () =>
        {
            slider = UiScene.Element(UiScene.Canvas(), "s", 100f, 100f, 400f, 40f).AddComponent<Slider>();
            slider.OnValueChanged.Add(new MethodBinding(slider.Object.AddComponent<Journal>(), nameof(Journal.Hit)));
            slider.ValueChanged += values.Add;
        });

        // The track starts at x = 100 and is 400 wide, so a press at 200 gives (200 - 100) / 400 =
        // 0.25.
        Pointer.Down(host, 200f, 120f);
        Assert.Equal(0.25f, slider!.Value, 3);
        Assert.True(slider.IsDragged);

        Pointer.MoveTo(host, 900f, 300f);
        Assert.Equal(1f, slider.Value);

        // The value is already 1 and stays there, so this move adds no third entry to the list or
        // the journal.
        Pointer.MoveTo(host, 910f, 300f);
        Pointer.Up(host);
        Assert.False(slider.IsDragged);
        Assert.Equal(new[] { 0.25f, 1f }, values);
        Assert.Equal(2, slider.GetComponent<Journal>()!.Lines.Count);
    }
}
