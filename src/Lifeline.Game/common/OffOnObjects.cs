using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Hides the listed objects while enabled and shows them again when disabled; missing entries are skipped.</summary>
public class OffOnObjects : Component
{
    public List<SceneObject?> objects = new();

    protected override void OnEnabled() => SetAll(false);

    protected override void OnDisabled() => SetAll(true);

    private void SetAll(bool active)
    {
        foreach (var o in objects)
            if (Exists(o)) o!.SetActive(active);
    }
}
