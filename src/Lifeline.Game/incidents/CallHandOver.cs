namespace Lifeline.Game.Incidents;

/// <summary>How a call dialogue hands the level over to the mission once both characters have hung up.</summary>
public enum CallHandOver
{
    /// <summary>The doctor leaves, and mission start follows after a wait (form A).</summary>
    AfterWait,

    /// <summary>The doctor leaves and the scene's own hand-over runs in the same moment (form B).</summary>
    WithDoctorExit,
}
