using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>Shows the current level slot's model out of a per-slot list.</summary>
public class On_Patient : Component
{
    /// <summary>One model per level slot.</summary>
    public List<SceneObject> patient = new();

    protected override void Start() => patient[GameManager.instance.LevelCount].Show();
}
