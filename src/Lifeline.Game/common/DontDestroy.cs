using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Keeps its own object alive across scene loads.</summary>
public class DontDestroy : Component
{
    protected override void Start() => SceneObject.KeepAcrossLoads(Object);
}
