using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>Look-ups on the interface for tests that drive it the way a player does.</summary>
public static class UiQueries
{
    /// <summary>The enabled elements under canvases in draw order, bottom first (front ends draw those that are visible).</summary>
    public static IReadOnlyList<UiElement> DrawOrder => UiEvents.Ordered;

    /// <summary>The centre of an interface object's rect, in window pixels.</summary>
    public static Vector2 CenterOf(SceneObject uiElement)
    {
        ArgumentNullException.ThrowIfNull(uiElement);
        if (!uiElement.IsAlive) throw new InvalidOperationException($"The object '{uiElement.Name}' has been destroyed.");
        return UiLayout.ScreenRectOf(uiElement).Center;
    }

    /// <summary>
    /// The topmost visible, interactable button whose own or child label reads exactly that text, or null.
    /// </summary>
    public static Button? FindButtonByLabel(string text)
    {
        var ordered = UiEvents.Ordered;
        for (var i = ordered.Count - 1; i >= 0; i--)
        {
            if (ordered[i] is not Button { Interactable: true } button || !UiEvents.IsLive(button)) continue;
            foreach (var label in button.GetComponentsInChildren<Label>())
                if (label.Enabled && string.Equals(label.Text, text, StringComparison.Ordinal))
                    return button;
        }
        return null;
    }
}
