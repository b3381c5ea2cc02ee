using Lifeline.Engine.Core;

namespace Lifeline.Engine.Rendering;

/// <summary>A point from which reflections are captured; the capture is redone on request.</summary>
public sealed class ReflectionProbe : Component
{
    /// <summary>How often a capture has been requested.</summary>
    public int RenderCount { get; private set; }

    /// <summary>Requests a fresh capture from the probe's current position.</summary>
    public void RenderProbe() => RenderCount++;
}
