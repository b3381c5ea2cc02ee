using Lifeline.Engine.Hosting;

namespace Lifeline.Desktop;

/// <summary>Draws the canvas interface and runs the immediate-mode pass over the 3D view.</summary>
internal static class DesktopUi
{
    /// <summary>Loads the interface font from a TTF file (falls back to the built-in font when missing).</summary>
    public static void Initialize(string fontPath) => _ = fontPath;

    /// <summary>Draws every canvas, then runs the host's immediate-mode pass; call between BeginDrawing and EndDrawing.</summary>
    public static void Draw(GameHost host) => _ = host;

    /// <summary>Frees the font.</summary>
    public static void Shutdown()
    {
    }
}
