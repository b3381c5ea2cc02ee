using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;

namespace Lifeline.Game.Mission;

/// <summary>Hides a pillar in the first city-rescue level (it reads the city track's key in every mode).</summary>
public class OffPillar : Component
{
    /// <summary>The pillar.</summary>
    public SceneObject pillar = null!;

    protected override void Start()
    {
        if (SavedSettings.GetInt(PrefKeys.CurrentLevel) == 0) pillar.Hide();
    }
}
