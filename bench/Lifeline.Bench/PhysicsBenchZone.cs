using Lifeline.Engine.Core;
using Lifeline.Engine.Physics;

namespace Lifeline.Bench;

/// <summary>A zone handler that only counts what it hears, so the benchmark pays for delivery but not for game logic.</summary>
internal sealed class PhysicsBenchZone : Component
{
    public static long Events;

    protected override void OnTriggerEnter(Collider other) => Events++;
    protected override void OnTriggerStay(Collider other) => Events++;
    protected override void OnTriggerExit(Collider other) => Events++;
}
