using Lifeline.Engine.Core;

namespace Lifeline.Desktop;

/// <summary>Turns its object about the vertical axis, so the demo scene shows a moving shape.</summary>
internal sealed class DemoSpinner : Component
{
    /// <summary>Degrees per second.</summary>
    public float Speed = 45f;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, Speed * Time.DeltaTime, 0f));
}
