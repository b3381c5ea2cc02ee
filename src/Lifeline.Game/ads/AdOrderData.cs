namespace Lifeline.Game.Ads;

/// <summary>One row of the placement table: a network name (or value) at a position of a placement's list.</summary>
public sealed class AdOrderData
{
    /// <summary>The placement this row belongs to.</summary>
    public int AdOrder;

    /// <summary>The network name or value at this position.</summary>
    public string AdOrderName = "";

    /// <summary>Position within the placement's list, from 0.</summary>
    public int AdNumber;

    public override string ToString() => $"{AdOrder}:{AdNumber}:{AdOrderName}";
}
