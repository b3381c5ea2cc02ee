using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Hides every listed object when enabled.</summary>
public class OffObjects : Component
{
    public List<SceneObject> objects = new();

    protected override void OnEnabled()
    {
        foreach (var o in objects) o.SetActive(false);
    }
}
