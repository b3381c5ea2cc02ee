namespace Lifeline.Game.Common;

/// <summary>Animation parameter names shared by the characters and props of the scenes.</summary>
public static class AnimParams
{
    /// <summary>Integer: 2 on the phone, 3 call ended.</summary>
    public const string Call = "Call";

    /// <summary>Integer: the caller examining the victim (0, 1, 2).</summary>
    public const string Checking = "Checking";

    /// <summary>Bool of a door's state machine.</summary>
    public const string Open = "Open";
}
