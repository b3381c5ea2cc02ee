using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>Marks the player's aircraft: the chase camera follows it and its cockpit cameras join the chase camera's list.</summary>
public class PlayerManager : Component
{
    /// <summary>The aircraft's own flight display.</summary>
    public Indicator? Indicate;

    /// <summary>The aircraft's own player input.</summary>
    public PlayerController? PlayerControl;

    protected override void Wake()
    {
        Indicate = GetComponent<Indicator>();
        PlayerControl = GetComponent<PlayerController>();
    }

    protected override void Start()
    {
        if (!Exists(Indicate) || Indicate!.CockpitCamera.Count == 0) return;
        var view = SceneObject.FindComponent<FlightView>();
        if (view == null) return;
        foreach (var cam in Indicate.CockpitCamera)
            if (Exists(cam)) view.AddCamera(cam!.Object);
    }
}
