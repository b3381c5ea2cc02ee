using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>The finale of the two animal levels that end on foot: fireworks and a dance, then the complete panel.</summary>
public class End_Last : Component
{
    /// <summary>The finale's robot and the marker whose pose it takes.</summary>
    public SceneObject Robot = null!, Ro_Pos = null!;

    /// <summary>The fireworks, the dancing robot and the celebration sound object.</summary>
    public SceneObject Firework = null!, Dance = null!, Audio = null!;

    protected override void Wake() => Robot.Transform.SetPositionAndRotation(Ro_Pos.Transform.Position, Ro_Pos.Transform.Rotation);

    protected override void Start()
    {
        Robot.Show();
        Schedule(nameof(dan), 2f);
    }

    public void dan()
    {
        Robot.Hide();
        Firework.Show();
        Dance.Show();
        Audio.Show();
        Schedule(nameof(End), 10f);
    }

    public void End()
    {
        Ui_Handler.instance.Level_Done();
        Object.Hide();
    }
}
