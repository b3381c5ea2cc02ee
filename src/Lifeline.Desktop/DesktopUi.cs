using Lifeline.Engine.Hosting;
using Lifeline.Engine.Ui;

namespace Lifeline.Desktop;

/// <summary>Draws the canvas interface and runs the immediate-mode pass over the 3D view.</summary>
internal static class DesktopUi
{
    private static readonly GuiDrawer Gui = new();

    /// <summary>Loads the interface font from a TTF file (falls back to the built-in font when missing); call after the window opens.</summary>
    public static void Initialize(string fontPath) => UiText.Load(fontPath);

    /// <summary>Draws every canvas, then runs the host's immediate-mode pass; call between BeginDrawing and EndDrawing.</summary>
    public static void Draw(GameHost host)
    {
        try
        {
            foreach (var element in UiQueries.DrawOrder)
            {
                if (!element.IsVisible) continue;
                UiClip.Set(element.ClipRect);
                UiPainter.Draw(element);
            }
        }
        finally
        {
            UiClip.Clear();
        }
        Gui.BeginPass();
        host.RunGui(Gui);
        UiClip.Clear();
    }

    /// <summary>Frees the font.</summary>
    public static void Shutdown() => UiText.Unload();
}
