/*
 * Checks the sequence in which UI elements are drawn, as given by UiEvents.Ordered. Order turns
 * that sequence into "object.Component" strings, which the tests compare before and after changing
 * the scene. No frame is run between a change and the next read, so the sequence has to be current
 * as soon as it is asked for.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

public class DrawOrderTests
{
    private static string[] Order() => UiEvents.Ordered.Select(e => $"{e.Object.Name}.{e.GetType().Name}").ToArray();

    [Fact]
    public void Elements_draw_in_hierarchy_order_with_an_objects_own_elements_before_its_children_and_canvases_by_sort_order()
    {
        var host = GameHost.Create();
        host.LoadScene("order", () =>
        {
            // Created first but expected last, because its sort order outranks its place in the
            // hierarchy.
            var top = UiScene.Canvas("top", sortOrder: 1);
            UiScene.Element(top, "popup", 0f, 0f, 10f, 10f).AddComponent<Picture>();
            var main = UiScene.Canvas("main");
            var panel = UiScene.Element(main, "panel", 0f, 0f, 10f, 10f);
            panel.AddComponent<Picture>();
            UiScene.Element(panel, "title", 0f, 0f, 10f, 10f).AddComponent<Label>();
            // Added after the child "title" exists, yet listed before it: an object's own
            // components come first, whatever the time they were added.
            panel.AddComponent<Button>();
            UiScene.Element(main, "footer", 0f, 0f, 10f, 10f).AddComponent<Label>();
            // Has no canvas above it, so it must not appear in the result.
            new SceneObject("loose").AddComponent<Label>();
        });

        Assert.Equal(new[] { "panel.Picture", "panel.Button", "title.Label", "footer.Label", "popup.Picture" }, Order());
    }

    [Fact]
    public void The_order_follows_elements_shown_later_a_new_sort_order_and_a_reparented_element()
    {
        var host = GameHost.Create();
        SceneObject? a = null, b = null, late = null;
        Canvas? second = null;
        host.LoadScene("order", () =>
        {
            var first = UiScene.Canvas("first");
            second = UiScene.Canvas("second").GetComponent<Canvas>();
            a = UiScene.Element(first, "a", 0f, 0f, 10f, 10f);
            a.AddComponent<Picture>();
            b = UiScene.Element(first, "b", 0f, 0f, 10f, 10f);
            b.AddComponent<Picture>();
            late = UiScene.Element(second!.Object, "late", 0f, 0f, 10f, 10f);
            late.AddComponent<Picture>();
            late.Hide();
        });
        Assert.Equal(new[] { "a.Picture", "b.Picture" }, Order());

        late!.Show();
        Assert.Equal(new[] { "a.Picture", "b.Picture", "late.Picture" }, Order());

        // Both canvases had equal sort orders until now, so the hierarchy decided; -1 puts the
        // second canvas below the first.
        second!.SortOrder = -1;
        Assert.Equal(new[] { "late.Picture", "a.Picture", "b.Picture" }, Order());

        // As a child of b, a is now drawn after it.
        a!.SetParent(b);
        Assert.Equal(new[] { "late.Picture", "b.Picture", "a.Picture" }, Order());
    }
}
