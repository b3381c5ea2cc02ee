using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// The root of a screen-space interface. Its elements are laid out in reference units of a 1280 x 720 screen,
/// scaled to the window by the smaller of the two factors, so a layout made for 1280 x 720 always fits; the
/// spare room of a window with another aspect widens (or heightens) the canvas, and anchors spread into it.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Width of the screen layouts are made for.</summary>
    public const float ReferenceWidth = 1280f;

    /// <summary>Height of the screen layouts are made for.</summary>
    public const float ReferenceHeight = 720f;

    private int _sortOrder;

    /// <summary>Canvases are drawn in rising sort order (ties in hierarchy order); higher ones are on top.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            UiEvents.MarkDirty();
        }
    }

    /// <summary>Window pixels per reference unit.</summary>
    public static float Scale => MathF.Max(1e-4f, MathF.Min(Screen.Width / ReferenceWidth, Screen.Height / ReferenceHeight));

    /// <summary>The canvas size in reference units (1280 x 720 or more along one axis).</summary>
    public static Vector2 Size => new(Screen.Width / Scale, Screen.Height / Scale);

    protected override void OnEnabled() => UiEvents.MarkDirty();

    protected override void OnDisabled() => UiEvents.MarkDirty();
}
