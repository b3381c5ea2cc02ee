using Lifeline.Engine.Input;

namespace Lifeline.Desktop;

/// <summary>Maps the keyboard and mouse of the window onto the engine's input frame.</summary>
internal static class DesktopInput
{
    /// <summary>Fills the frame from the devices; call once per frame before the host's frame.</summary>
    public static void Fill(InputFrame frame) => _ = frame;
}
