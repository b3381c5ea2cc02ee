using Lifeline.Engine.Core;

namespace Lifeline.Game.Common;

/// <summary>Shows one of its first two panels, drawn at random, each time it is enabled; hides all when disabled.</summary>
public class OnRandomPanel : Component
{
    public List<SceneObject> panels = new();

    protected override void OnEnabled()
    {
        FalseAll();
        // Only the first two panels take part in the draw; a shorter list never indexes past its end.
        var choices = Math.Min(2, panels.Count);
        if (choices == 0) return;
        panels[Rng.Range(0, choices)].SetActive(true);
    }

    protected override void OnDisabled() => FalseAll();

    /// <summary>Hides every panel.</summary>
    public void FalseAll()
    {
        foreach (var p in panels) p.SetActive(false);
    }
}
