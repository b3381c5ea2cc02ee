using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>Keeps its object turned toward the current level's casualty.</summary>
public class LookAtPatient : Component
{
    /// <summary>Name of the casualty's child the object looks at.</summary>
    public const string TargetName = "LookTarget";

    protected override void Update()
    {
        var g = GameManager.instance;
        var target = g._ambulanceLevels[g.LevelCount].Patient.FindChild(TargetName)
            ?? throw new InvalidOperationException($"The casualty has no child \"{TargetName}\".");
        Transform.LookAt(target.Transform.Position);
    }
}
