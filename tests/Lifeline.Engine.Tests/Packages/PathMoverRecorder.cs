using Lifeline.Engine.Core;

namespace Lifeline.Engine.Tests.Packages;

/// <summary>Records the waypoint calls it receives, with the game time of each.</summary>
public class PathMoverRecorder : Component
{
    public readonly List<string> Calls = new();

    public void Reached(string name) => Calls.Add($"{name}@{Time.GameTime:0.##}");

    public void Hit() => Calls.Add($"Hit@{Time.GameTime:0.##}");
}
