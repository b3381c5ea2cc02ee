namespace Lifeline.Engine.Packages;

/// <summary>What a path mover does at the last waypoint of its path.</summary>
public enum PathMoverLoop
{
    /// <summary>The move ends at the last waypoint.</summary>
    None,

    /// <summary>The move goes on from the last waypoint to the first, round and round.</summary>
    Loop,

    /// <summary>The move turns back at either end.</summary>
    PingPong,
}
