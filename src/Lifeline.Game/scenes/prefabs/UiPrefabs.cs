/*
 * Builds interface objects in code: each method creates a scene object under the given parent,
 * positions it through UiRect, adds its components and returns what the caller is likely to
 * adjust. Canvas and Group return the scene object itself, while the others return the main
 * component. HoldButton builds on Button, so both kinds share one look. Nothing is cached, so each
 * call creates a new element, even for a repeated name.
 */
using System.Numerics;
using Lifeline.Engine.Core;
using Lifeline.Engine.Ui;

namespace Lifeline.Game.Scenes.Prefabs;

/// <summary>Interface elements built the same way everywhere: canvases, panels, labels and big labelled buttons.</summary>
public static class UiPrefabs
{
    /// <summary>Anchor points by name (x right, y up).</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f),
        TopLeft = new(0f, 1f), TopRight = new(1f, 1f), BottomLeft = new(0f, 0f), BottomRight = new(1f, 0f), Left = new(0f, 0.5f), Right = new(1f, 0.5f);

    /// <summary>
    /// The alpha of 0.88 is given explicitly; the button colours below pass only three components.
    /// </summary>
    public static readonly Color PanelColor = new(0.08f, 0.12f, 0.20f, 0.88f);
    public static readonly Color ButtonBlue = new(0.16f, 0.46f, 0.86f);
    public static readonly Color ButtonGreen = new(0.16f, 0.66f, 0.32f);
    public static readonly Color ButtonRed = new(0.82f, 0.20f, 0.20f);
    public static readonly Color ButtonOrange = new(0.95f, 0.55f, 0.12f);
    public static readonly Color ButtonGrey = new(0.30f, 0.34f, 0.40f);
    public static readonly Color TextWhite = Color.White;

    /// <summary>A screen-space canvas.</summary>
    public static SceneObject Canvas(string name, int sortOrder, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An empty interface group laid over its whole parent.</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        // Anchors from zero to one span the parent from corner to corner, so no size has to be
        // passed in.
        UiRect.Stretch(o, Vector2.Zero, Vector2.One);
        return o;
    }

    /// <summary>A coloured rectangle placed at an anchor.</summary>
    public static Picture Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Vector2? pivot = null)
    {
        var o = new SceneObject(name, parent);
        // A null pivot is handed on as it is, which leaves the choice to UiRect.Place.
        UiRect.Place(o, anchor, position, size, pivot);
        var p = o.AddComponent<Picture>();
        p.Color = color;
        return p;
    }

    /// <summary>A coloured rectangle over the whole parent.</summary>
    public static Picture Cover(SceneObject parent, string name, Color color)
    {
        var o = new SceneObject(name, parent);
        UiRect.Stretch(o, Vector2.Zero, Vector2.One);
        var p = o.AddComponent<Picture>();
        p.Color = color;
        // Panel does not set this flag, so a plain panel keeps the Picture default.
        p.BlocksPointer = true;
        return p;
    }

    /// <summary>A text label.</summary>
    public static Label Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize = 28, TextAlign align = TextAlign.MiddleCenter, Color? color = null, bool bold = false)
    {
        var o = new SceneObject(name, parent);
        UiRect.Place(o, anchor, position, size);
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = fontSize;
        l.Alignment = align;
        // A Color cannot be a constant default argument, so null stands for "not given" and
        // becomes TextWhite.
        l.Color = color ?? TextWhite;
        l.Bold = bold;
        return l;
    }

    /// <summary>A big labelled button; its clicks run the bindings in order.</summary>
    public static Button Button(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        params MethodBinding[] onClick)
    {
        var o = new SceneObject(name, parent);
        UiRect.Place(o, anchor, position, size);
        // The background sits on the same object as the Button component, while the text needs a
        // child object of its own.
        o.AddComponent<Picture>().Color = color;
        var b = o.AddComponent<Button>();
        // With no bindings passed, the params array is empty and nothing is added, which
        // HoldButton relies on.
        b.OnClick.AddRange(onClick);
        var label = new SceneObject("Label", o);
        UiRect.Stretch(label, Vector2.Zero, Vector2.One, new Vector2(-12f, -8f));
        var l = label.AddComponent<Label>();
        l.Text = text;
        // Only the height picks the font size: 80 gives 30, and 79 gives 24. Width and text length
        // play no part, so a long caption on a narrow button is not shrunk.
        l.FontSize = size.Y >= 80f ? 30 : 24;
        l.Bold = true;
        l.Color = TextWhite;
        // The caption is not returned; to change it later, go through the child named "Label".
        return b;
    }

    /// <summary>A button that acts while held: press and release bindings.</summary>
    public static Button HoldButton(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        MethodBinding onPress, MethodBinding onRelease)
    {
        // No click bindings are passed, so the click list starts empty and the action runs only
        // from the press and release lists.
        var b = Button(parent, name, text, anchor, position, size, color);
        b.OnPress.Add(onPress);
        b.OnRelease.Add(onRelease);
        return b;
    }
}
