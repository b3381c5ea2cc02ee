using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;

namespace Lifeline.Game.Mission;

/// <summary>The boarding gate beside the ambulance's start: its door button puts the robot into the ambulance.</summary>
public class Level_Deside : Component
{
    /// <summary>The gate of the loaded scene.</summary>
    public static Level_Deside InsT = null!;

    /// <summary>Shown while the robot is on its way to the gate.</summary>
    public SceneObject Map = null!;

    /// <summary>The door button; pressing it runs <see cref="Level"/>.</summary>
    public SceneObject Door_Open_Button = null!;

    /// <summary>On-foot controls hidden while the door button is shown.</summary>
    public List<SceneObject> UI = new();

    /// <summary>The boarding stage last read.</summary>
    public int val;

    protected override void Wake() => InsT = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Player) return;
        val = SavedSettings.GetInt(PrefKeys.CSL_NO);
        if (val is < 0 or > 19) return;
        foreach (var o in UI) o.Hide();
        Door_Open_Button.Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Tag != Tags.Player) return;
        val = SavedSettings.GetInt(PrefKeys.CSL_NO);
        if (val is < 0 or > 19) return;
        foreach (var o in UI) o.Show();
        Door_Open_Button.Hide();
    }

    /// <summary>The door button: the robot boards and the ambulance is entered; the gate then removes itself.</summary>
    public void Level()
    {
        val = SavedSettings.GetInt(PrefKeys.CSL_NO);
        if (val is >= 0 and <= 19)
        {
            Door_Open_Button.Hide();
            (GetComponent<BoxCollider>() ?? throw new InvalidOperationException("The boarding gate has no box collider.")).Enabled = false;
            SavedSettings.SetInt(PrefKeys.CSL_NO, GameManager.BoardedStage);
            GameManager.instance.GamePlay();
            foreach (var o in UI) o.Show();
        }
        Destroy(Object);
    }

    /// <summary>Shows the way to the gate.</summary>
    public void callme() => Map.Show();

    [ResetStatics]
    private static void ResetStatics() => InsT = null!;
}
