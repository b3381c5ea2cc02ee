using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Finds the child that holds a car's sounds, so the stunt finish can silence them.</summary>
public class AllAudioSources : Component
{
    /// <summary>The child named "All Audio Sources", when the car has one.</summary>
    public SceneObject? source;

    protected override void Start()
    {
        var child = Object.FindChild("All Audio Sources");
        if (child != null) source = child;
    }
}
