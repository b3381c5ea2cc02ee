using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Game.Common;

/// <summary>Removes its own object 4 s after it starts, or at once on any solid contact.</summary>
public class DestroyThis : Component
{
    protected override void Start() => Schedule(nameof(DestroyIt), 4f);

    protected override void OnContact(Collision collision) => DestroyIt();

    protected override void OnDestroyed() => CancelSteps();

    /// <summary>Destroys its own object.</summary>
    public void DestroyIt() => Destroy(Object);
}
