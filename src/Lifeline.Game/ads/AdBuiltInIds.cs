namespace Lifeline.Game.Ads;

/// <summary>The built-in ad unit ids and video-ads game id that a document's absent attributes fall back to.</summary>
public sealed record AdBuiltInIds
{
    public string Admobbanner { get; init; } = "";
    public string Admobbanner2 { get; init; } = "";
    public string Admobbanner3 { get; init; } = "";
    public string AdmobRec { get; init; } = "";
    public string AdmobRec2 { get; init; } = "";
    public string AdmobRec3 { get; init; } = "";
    public string AdmobInter { get; init; } = "";
    public string AdmobInter2 { get; init; } = "";

    /// <summary>Also the second interstitial's built-in id: the two share one value.</summary>
    public string AdmobInter3 { get; init; } = "";

    public string AdmobInterReward { get; init; } = "";
    public string AdmobInterReward2 { get; init; } = "";
    public string AdmobInterReward3 { get; init; } = "";
    public string AdmobVideo { get; init; } = "";
    public string ZelvaId { get; init; } = "";
}
