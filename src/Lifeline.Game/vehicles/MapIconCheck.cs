using Lifeline.Engine.Core;

namespace Lifeline.Game.Vehicles;

/// <summary>Marks an object of the scene data as a minimap icon; it has no behaviour of its own.</summary>
public class MapIconCheck : Component
{
}
