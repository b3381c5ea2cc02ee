using Lifeline.Engine.Core;

namespace Lifeline.Bench;

/// <summary>Turns its object every frame, so its shape stays in the renderer's moving batch.</summary>
internal sealed class BenchSpinner : Component
{
    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(0f, 90f * Time.DeltaTime, 0f));
}
