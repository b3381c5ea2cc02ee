using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>Holds the incident's skip button.</summary>
public class Level_Skip : Component
{
    /// <summary>The holder of the loaded scene.</summary>
    public static Level_Skip Instt = null!;

    /// <summary>The skip button.</summary>
    public SceneObject Skip = null!;

    protected override void Wake() => Instt = this;

    /// <summary>Hides the skip button.</summary>
    public void Off_skip() => Skip.Hide();

    /// <summary>Shows the skip button.</summary>
    public void on_skip() => Skip.Show();

    [ResetStatics]
    private static void ResetStatics() => Instt = null!;
}
