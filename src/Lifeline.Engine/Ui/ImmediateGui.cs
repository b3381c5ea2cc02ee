using Lifeline.Engine.Core;

namespace Lifeline.Engine.Ui;

/// <summary>
/// The immediate-mode interface pass (OnGui): calls made every frame that draw at once. Rects are window pixels,
/// origin top left; sizes are pixels too, since this pass is not scaled like a canvas.
/// </summary>
public abstract class ImmediateGui
{
    /// <summary>Width of the window in pixels.</summary>
    public abstract int ScreenWidth { get; }

    /// <summary>Height of the window in pixels.</summary>
    public abstract int ScreenHeight { get; }

    /// <summary>Draws a text from the rect's top left, wrapped at its width.</summary>
    public abstract void Label(Rect rect, string text, int size, Color color);

    /// <summary>Draws a button and returns true on the frame it is clicked.</summary>
    public abstract bool Button(Rect rect, string text);

    /// <summary>Draws a named image tinted with a colour.</summary>
    public abstract void Texture(Rect rect, string name, Color tint);
}
