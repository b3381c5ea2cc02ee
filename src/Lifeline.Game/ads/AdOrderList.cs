namespace Lifeline.Game.Ads;

/// <summary>The ordered rows of the placement table.</summary>
public sealed class AdOrderList
{
    /// <summary>All rows, in the order they were appended.</summary>
    public List<AdOrderData> ad_list = new();

    /// <summary>Appends one row built from the arguments.</summary>
    public void add_Addata(int set_AdOrder, string set_AdOrderName, int set_AdNumber) =>
        ad_list.Add(new AdOrderData { AdOrder = set_AdOrder, AdOrderName = set_AdOrderName, AdNumber = set_AdNumber });
}
