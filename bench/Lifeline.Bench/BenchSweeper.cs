using System.Numerics;
using Lifeline.Engine.Core;

namespace Lifeline.Bench;

/// <summary>Moves its object back and forth along x across the benchmark's grid.</summary>
internal sealed class BenchSweeper : Component
{
    public float Span = 80f;
    private float _start;

    protected override void Start() => _start = Transform.Position.X;

    protected override void PhysicsStep()
    {
        var p = Transform.Position;
        var x = _start + MathF.Sin(Time.GameTime * 0.5f) * Span * 0.5f;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
