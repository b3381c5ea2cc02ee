using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Game.Scenes;

/// <summary>What an incident cut scene of one level slot gets from the gameplay scene it is built into.</summary>
public sealed class IncidentSlot
{
    /// <summary>The level slot, 0 to 19.</summary>
    public int Slot;

    /// <summary>The interface canvas for the call button and the dialogue panels.</summary>
    public SceneObject? Hud;

    /// <summary>Where the incident happens (the slot's patient point).</summary>
    public Vector3 Place;

    /// <summary>The facing of the incident site.</summary>
    public Quaternion Facing = Quaternion.Identity;

    /// <summary>The casualty lying at the scene once the incident is over, when the slot has one.</summary>
    public SceneObject? Patient;
}
