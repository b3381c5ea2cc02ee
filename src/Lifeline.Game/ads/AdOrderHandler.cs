namespace Lifeline.Game.Ads;

/// <summary>The placement table: a holder of the row list that the ad layer reads and the configuration reader writes.</summary>
public sealed class AdOrderHandler
{
    /// <summary>The table's rows.</summary>
    public AdOrderList instance = new();

    /// <summary>Appends one row to the table.</summary>
    public void add_data(int set_AdOrder, string set_AdOrderName, int set_AdNumber) =>
        instance.add_Addata(set_AdOrder, set_AdOrderName, set_AdNumber);
}
