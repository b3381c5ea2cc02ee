namespace Lifeline.Engine.Physics;

/// <summary>An overlapping pair with at least one trigger, remembered from step to step to tell enter, stay and exit apart.</summary>
internal sealed class TriggerPair
{
    public TriggerPair(Collider a, Collider b)
    {
        A = a;
        B = b;
        RegA = a.RegId;
        RegB = b.RegId;
    }

    public Collider A { get; }
    public Collider B { get; }
    public long RegA { get; }
    public long RegB { get; }

    /// <summary>The trigger pass that last tested this pair exactly.</summary>
    public int TestedPass;

    /// <summary>The result of that test.</summary>
    public bool Overlapping;

    /// <summary>True until the pair's enter event has been queued.</summary>
    public bool IsNew = true;
}
