using Lifeline.Engine.Core;
using Lifeline.Engine.Input;
using Raylib_cs;

namespace Lifeline.Desktop;

/// <summary>Maps the keyboard and mouse of the window onto the engine's input frame.</summary>
internal static class DesktopInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();
    private static bool _exitKeyCleared;

    /// <summary>Fills the frame from the devices; call once per frame before the host's frame.</summary>
    public static void Fill(InputFrame frame)
    {
        if (!_exitKeyCleared)
        {
            // Escape is the game's back key, not Raylib's quit key.
            Raylib.SetExitKey(KeyboardKey.Null);
            _exitKeyCleared = true;
        }
        // The window size goes with the snapshot so the canvas is laid out for the same window the pointer is in.
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());

        frame.HeldKeys.Clear();
        foreach (var (key, raylibKey) in Keys)
            if (Raylib.IsKeyDown(raylibKey)) frame.HeldKeys.Add(key);
        frame.PointerPosition = Raylib.GetMousePosition();
        frame.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.PointerDelta = Raylib.GetMouseDelta();
        frame.Scroll = Raylib.GetMouseWheelMove();
        frame.BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape);
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(
        [
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl), (Key.LeftAlt, KeyboardKey.LeftAlt),
        ]);
        return list.ToArray();
    }
}
