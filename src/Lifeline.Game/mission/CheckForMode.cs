using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Engine.Rendering;
using Lifeline.Game.Common;

namespace Lifeline.Game.Mission;

/// <summary>Shows the rescue or the stunt object set of the one gameplay scene by the saved mode.</summary>
public class CheckForMode : Component
{
    /// <summary>The scene's rescue-level controller (disabled in the scene data).</summary>
    public GameManager managerScript = null!;

    /// <summary>The pause button and the timer label object.</summary>
    public SceneObject pauseBt = null!, timer = null!;

    /// <summary>The stunt object set.</summary>
    public List<SceneObject> megaRampThings = new();

    /// <summary>The rescue object set.</summary>
    public List<SceneObject> cityJungle = new();

    /// <summary>The two sky materials.</summary>
    public Material stuntSky = null!, rescueSky = null!;

    protected override void Start()
    {
        if (SavedSettings.GetInt(PrefKeys.Mode) == GameModes.Stunts)
        {
            foreach (var o in megaRampThings) o.Show();
            foreach (var o in cityJungle) o.Hide();
            pauseBt.Show();
            timer.Show();
            GameManager.instance.TimeCount = true;
            Sky.Material = stuntSky;
            return;
        }
        managerScript.Enabled = true;
        foreach (var o in megaRampThings) o.Hide();
        foreach (var o in cityJungle) o.Show();
        Sky.Material = rescueSky;
    }
}
