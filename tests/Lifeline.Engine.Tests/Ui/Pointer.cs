/*
 * Feeds pointer input to the host and runs one frame per step, so presses and moves are seen
 * separately. Position and held state carry over to the next call.
 */
using System.Numerics;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Tests.Ui;

/// <summary>Scripted pointer frames in window pixels.</summary>
internal static class Pointer
{
    public static void Down(GameHost host, float x, float y)
    {
        host.Input.PointerPosition = new Vector2(x, y);
        host.Input.PointerHeld = true;
        host.Frame();
    }

    public static void MoveTo(GameHost host, float x, float y)
    {
        var to = new Vector2(x, y);
        // Taken before the position is overwritten, or the delta would be zero.
        host.Input.PointerDelta = to - host.Input.PointerPosition;
        host.Input.PointerPosition = to;
        host.Frame();
    }

    public static void Up(GameHost host)
    {
        host.Input.PointerHeld = false;
        host.Frame();
    }

    public static void Tap(GameHost host, float x, float y)
    {
        Down(host, x, y);
        Up(host);
    }
}
