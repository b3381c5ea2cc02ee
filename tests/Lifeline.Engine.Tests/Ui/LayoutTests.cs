/*
 * Checks how UI rects are worked out from anchors, pivot, position and size, and how they map to
 * window pixels. Layout values count y upwards, while the resulting rects count y downwards from
 * the top left. The canvas is based on 1280 x 720 units and is scaled by the smaller of the two
 * window ratios, growing in the other direction to fill the window. AssertRect compares the
 * results with a small tolerance.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// In the third row the pivot is the bottom right corner, placed 10 in from the right and 10
    /// up: x = 1280 - 10 - 100 = 1170 and y = 720 - 10 - 50 = 660. Where the anchors differ, the
    /// size is added to the span between them, so -40 in the fourth row gives 1280 - 40 = 1240.
    /// </summary>
    [Theory]
    // anchors min/max, pivot, position, size (y up)                      window        expected screen rect
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 1280, 720, 540f, 310f, 200f, 100f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, 1280, 720, 20f, 30f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 1280, 720, 1170f, 660f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 1280, 720, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 80f, 1280, 720, 0f, 0f, 1280f, 80f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 30f, 20f, 200f, 100f, 1280, 720, 570f, 290f, 200f, 100f)]
    // a larger window of the same shape scales everything by 1.5
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 1920, 1080, 810f, 465f, 300f, 150f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 50f, 1920, 1080, 1755f, 990f, 150f, 75f)]
    // a wider window keeps the height's scale and widens the canvas, so right anchors follow the right edge
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 100f, 100f, 2560, 720, 2440f, 20f, 100f, 100f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 2560, 720, 1180f, 310f, 200f, 100f)]
    // a narrow window scales by its width (0.5) and the canvas grows taller (1280 x 1440)
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 100f, 50f, 640, 720, 10f, 15f, 50f, 25f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 640, 720, 10f, 5f, 620f, 710f)]
    public void Anchors_pivot_and_offsets_place_the_rect_on_the_window(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float w, float h,
        int screenW, int screenH, float x, float y, float width, float height)
    {
        var host = GameHost.Create();
        // The scale is min(width / 1280, height / 720). A window of 2560 x 720 gives min(2, 1) = 1
        // and a canvas 2560 wide; 640 x 720 gives min(0.5, 1) = 0.5 and a canvas 1440 high.
        Screen.Width = screenW;
        Screen.Height = screenH;
        UiRect? rect = null;
        host.LoadScene("layout", () =>
        {
            var canvas = UiScene.Canvas();
            rect = new SceneObject("e", canvas).AddComponent<UiRect>();
            rect.AnchorMin = new Vector2(minX, minY);
            rect.AnchorMax = new Vector2(maxX, maxY);
            rect.Pivot = new Vector2(pivotX, pivotY);
            rect.AnchoredPosition = new Vector2(posX, posY);
            rect.Size = new Vector2(w, h);
        });

        AssertRect(new Rect(x, y, width, height), rect!.ScreenRect);
    }

    [Fact]
    public void The_canvas_rect_stays_in_reference_units_while_the_screen_rect_follows_the_window()
    {
        var host = GameHost.Create();
        Screen.Width = 1920;
        Screen.Height = 1080;
        UiRect? rect = null;
        host.LoadScene("layout", () => rect = UiRect.Place(new SceneObject("e", UiScene.Canvas()), new Vector2(0f, 1f), new Vector2(20f, -30f), new Vector2(100f, 50f), new Vector2(0f, 1f)));

        AssertRect(new Rect(20f, 30f, 100f, 50f), rect!.CanvasRect);
        // The canvas rect times 1.5, in position as well as in size.
        AssertRect(new Rect(30f, 45f, 150f, 75f), rect.ScreenRect);
        Assert.Equal(new Vector2(1280f, 720f), Canvas.Size);
    }

    [Fact]
    public void A_child_lays_out_inside_its_parent_and_an_object_without_a_rect_takes_its_parents()
    {
        var host = GameHost.Create();
        UiRect? child = null;
        SceneObject? group = null;
        host.LoadScene("layout", () =>
        {
            var panel = UiScene.Element(UiScene.Canvas(), "panel", 100f, 100f, 400f, 300f);
            // The group gets no UiRect, so it passes the panel's rect on to the child unchanged.
            group = new SceneObject("group", panel);
            child = UiRect.Place(new SceneObject("child", group), new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(50f, 40f), new Vector2(1f, 0f));
        });

        AssertRect(new Rect(100f, 100f, 400f, 300f), UiLayout.ScreenRectOf(group!));
        // The panel ends at x 500 and y 400. With its bottom right corner 10 inside both edges,
        // the child starts at 490 - 50 = 440 and 390 - 40 = 350.
        AssertRect(new Rect(440f, 350f, 50f, 40f), child!.ScreenRect);
    }

    [Fact]
    public void The_local_scale_shrinks_a_rect_and_its_children_about_its_pivot()
    {
        var host = GameHost.Create();
        SceneObject? panel = null;
        UiRect? child = null;
        host.LoadScene("layout", () =>
        {
            panel = new SceneObject("panel", UiScene.Canvas());
            UiRect.Place(panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 200f));
            child = UiRect.Stretch(new SceneObject("child", panel), Vector2.Zero, Vector2.One, new Vector2(-40f, -40f));
        });
        // Set after the rects were placed, so they have to follow the transform when read.
        panel!.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Unscaled, the panel is 400 x 200 about (640, 360); halved about that centre it starts at
        // (540, 310). The child's inset of 20 per side shrinks to 10 along with it.
        AssertRect(new Rect(540f, 310f, 200f, 100f), UiLayout.ScreenRectOf(panel));
        AssertRect(new Rect(550f, 320f, 180f, 80f), child!.ScreenRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), child.Object.AddComponent<Label>().PixelScale);
    }

    /// <summary>
    /// Compares by component within 0.001, as scaled float values need not match exactly.
    /// </summary>
    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f &&
            MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
