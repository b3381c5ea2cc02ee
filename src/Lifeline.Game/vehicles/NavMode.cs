namespace Lifeline.Game.Vehicles;

/// <summary>The flight display's mode.</summary>
public enum NavMode
{
    /// <summary>Outside view.</summary>
    Third = 0,

    /// <summary>Cockpit view.</summary>
    Cockpit = 1,

    /// <summary>Nothing drawn.</summary>
    None = 2,
}
