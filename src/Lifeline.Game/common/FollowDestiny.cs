using Lifeline.Engine.Core;
using Lifeline.Engine.Packages;

namespace Lifeline.Game.Common;

/// <summary>Keeps its navigation agent heading for a moving target.</summary>
public class FollowDestiny : Component
{
    /// <summary>The transform to follow.</summary>
    public Transform? destiny;

    /// <summary>The navigation agent of its own object, taken at start.</summary>
    public NavAgent? nm;

    protected override void Start() => nm = GetComponent<NavAgent>();

    protected override void Update() => nm!.SetDestination(destiny!.Position);
}
