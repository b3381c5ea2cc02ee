using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;

namespace Lifeline.Game.Mission;

/// <summary>On a hospital-location object: each time it is shown, the hospital appears on the minimap.</summary>
public class Hospital : Component
{
    /// <summary>The object whose minimap marker is switched on.</summary>
    public SceneObject Obj = null!;

    protected override void OnEnabled() => Schedule(nameof(wait), 0.1f);

    private void wait()
    {
        (Obj.GetComponent<MinimapMarker>() ?? throw new InvalidOperationException($"'{Obj.Name}' has no minimap marker.")).Enabled = true;
        Obj.Show();
    }
}
