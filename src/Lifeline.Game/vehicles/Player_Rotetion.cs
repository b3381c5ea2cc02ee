using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Game.Common;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Vehicles;

/// <summary>When created, turns the player to the start heading of the mode (city or animal rescue).</summary>
public class Player_Rotetion : Component
{
    public SceneObject? Player;
    public SceneObject? City;
    public SceneObject? Ani;

    protected override void Wake()
    {
        if (Player == null) return;
        var source = SavedSettings.GetInt(PrefKeys.Mode) switch
        {
            GameModes.CityRescue => City,
            GameModes.AnimalRescue => Ani,
            _ => null,
        };
        if (source != null) Player.Transform.Rotation = source.Transform.Rotation;
    }
}
