namespace Lifeline.Engine.Physics;

/// <summary>Identifies a pair of registrations (not of colliders), so a collider hidden and shown again forms new pairs.</summary>
internal readonly record struct PairKey(long Low, long High)
{
    public static PairKey Of(Collider a, Collider b) => a.RegId < b.RegId ? new(a.RegId, b.RegId) : new(b.RegId, a.RegId);
}
