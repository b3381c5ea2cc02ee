using Lifeline.Engine.Core;

namespace Lifeline.Engine.Packages;

/// <summary>Calls a path mover makes by method name when it reaches one waypoint of its path.</summary>
[Serializable]
public sealed class PathMoverEvent
{
    /// <summary>The waypoint index (0 = the first point of the path).</summary>
    public int Waypoint;

    /// <summary>The calls, in order; each may carry a text or int argument.</summary>
    public List<MethodBinding> Calls = new();
}
