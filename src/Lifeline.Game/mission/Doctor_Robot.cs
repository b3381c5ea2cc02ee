using Lifeline.Engine.Core;

namespace Lifeline.Game.Mission;

/// <summary>A hand-over from a cut scene to play: shows the robot and its controls, then clears the cut-scene leftover.</summary>
public class Doctor_Robot : Component
{
    /// <summary>Objects shown when it starts.</summary>
    public SceneObject Player = null!, Cam = null!, Ui = null!, Touc = null!;

    /// <summary>Hidden 2 s after the start.</summary>
    public SceneObject Cut_S_L = null!;

    protected override void Start()
    {
        Player.Show();
        Cam.Show();
        Ui.Show();
        Touc.Show();
        Schedule(nameof(Deleteeee), 2f);
    }

    private void Deleteeee() => Cut_S_L.Hide();

    /// <summary>Shows the instruction panel.</summary>
    public void InstP() => GameManager.instance.InstructionPannel.Show();
}
