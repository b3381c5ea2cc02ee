using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Shows the listed objects while enabled and hides them when disabled.</summary>
public class OnOffObjects : Component
{
    public List<SceneObject> objects = new();

    protected override void OnEnabled()
    {
        foreach (var o in objects) o.SetActive(true);
    }

    protected override void OnDisabled()
    {
        foreach (var o in objects) o.SetActive(false);
    }
}
