using System.Numerics;

namespace Lifeline.Engine.Input;

/// <summary>The raw input of one frame, filled by the desktop from the devices or by a test script.</summary>
public sealed class InputFrame
{
    /// <summary>Keys held down during this frame.</summary>
    public HashSet<Key> HeldKeys { get; } = new();

    /// <summary>The pointer (mouse or first touch) in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True while the pointer button or touch is down.</summary>
    public bool PointerHeld { get; set; }

    /// <summary>Pointer movement since the previous frame, in window pixels (y down).</summary>
    public Vector2 PointerDelta { get; set; }

    /// <summary>Scroll wheel movement this frame.</summary>
    public float Scroll { get; set; }

    /// <summary>True when the back key (Escape) went down this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Copies another frame's contents.</summary>
    public void CopyFrom(InputFrame other)
    {
        HeldKeys.Clear();
        HeldKeys.UnionWith(other.HeldKeys);
        PointerPosition = other.PointerPosition;
        PointerHeld = other.PointerHeld;
        PointerDelta = other.PointerDelta;
        Scroll = other.Scroll;
        BackPressed = other.BackPressed;
    }
}
