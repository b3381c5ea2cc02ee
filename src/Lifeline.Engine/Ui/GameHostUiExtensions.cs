using Lifeline.Engine.Core;
using Lifeline.Engine.Hosting;

namespace Lifeline.Engine.Ui;

/// <summary>Pointer scripts for tests: they go through the host's input, the same path a player's mouse or finger takes.</summary>
public static class GameHostUiExtensions
{
    /// <summary>Moves the pointer to the element's centre, presses on one frame and releases on the next.</summary>
    public static void Click(this GameHost host, SceneObject element)
    {
        host.Hold(element);
        host.Release();
    }

    /// <summary>Moves the pointer to the element's centre and presses it down for one frame; it stays held until <see cref="Release"/>.</summary>
    public static void Hold(this GameHost host, SceneObject element)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.Input.PointerHeld) throw new InvalidOperationException("The pointer is already held; release it first.");
        host.Input.PointerPosition = UiQueries.CenterOf(element);
        host.Input.PointerHeld = true;
        host.Frame();
    }

    /// <summary>Lifts the pointer where it is and runs the frame in which it goes up.</summary>
    public static void Release(this GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Input.PointerHeld = false;
        host.Frame();
    }
}
