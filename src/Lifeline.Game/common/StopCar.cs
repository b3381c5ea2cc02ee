using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;

namespace Lifeline.Game.Common;

/// <summary>Stops a path-following car from the scene data.</summary>
public class StopCar : Component
{
    /// <summary>The path mover of its own object, taken at start.</summary>
    public PathMover? sm;

    protected override void Start() => sm = GetComponent<PathMover>();

    /// <summary>Stops the path mover.</summary>
    public void StopIt() => sm!.Stop();
}
