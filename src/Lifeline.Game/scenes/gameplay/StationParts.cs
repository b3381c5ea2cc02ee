using Lifeline.Engine.Core;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Scenes.Gameplay;

/// <summary>The ambulance station's objects the mission controller points at.</summary>
public sealed class StationParts
{
    public SceneObject Root = null!, City_Ply_Pos = null!, Ani_Ply_Pos = null!, Dummy = null!, Map = null!;
    public Level_Deside Gate = null!;
}
