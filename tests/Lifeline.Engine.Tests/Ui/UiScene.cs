/*
 * Builds canvases, placed elements and buttons for the interface tests. Elements hang from the
 * parent they are given, and a button is an element with a picture and, on request, a stretched
 * child carrying its text.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Engine.Tests.Ui;

/// <summary>Small interface fixtures: elements placed by their top-left corner in reference units.</summary>
internal static class UiScene
{
    public static SceneObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    public static SceneObject Element(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = new SceneObject(name, parent);
        // Anchor and pivot are both the top-left corner, (0, 1), and the vertical axis points up,
        // so y is negated: a y of 100 lies 100 units below the parent's top edge.
        UiRect.Place(o, new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height), new Vector2(0f, 1f));
        return o;
    }

    public static Button Button(SceneObject parent, string name, float x, float y, float width = 200f, float height = 80f, string? label = null)
    {
        var o = Element(parent, name, x, y, width, height);
        o.AddComponent<Picture>();
        var button = o.AddComponent<Button>();
        if (label != null)
        {
            var text = new SceneObject("Text", o);
            UiRect.Stretch(text, Vector2.Zero, Vector2.One);
            text.AddComponent<Label>().Text = label;
        }
        return button;
    }
}
