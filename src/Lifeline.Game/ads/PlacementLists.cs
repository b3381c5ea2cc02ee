namespace Lifeline.Game.Ads;

/// <summary>The six placement list attributes and the built-in lists that stand in for absent ones.</summary>
public static class PlacementLists
{
    /// <summary>Attribute of each placement's list, by placement number.</summary>
    public static readonly IReadOnlyList<string> Attributes =
        ["Inster_StartAdOrder", "Inster_GPAdOrder", "Inster_ExitAdOrder", "Video_AdOrder", "ADPF_AdOrder", "FPS_AdOrder"];

    /// <summary>Built-in lists of the local and account stages, by placement number.</summary>
    public static readonly IReadOnlyList<string> LocalBuiltIn =
    [
        "admob,zelva,applovin,irns,fb,adcolony",
        "fb,zelva,admob,applovin,irns,adcolony",
        "zelva,fb,applovin,irns,adcolony",
        "zelva,admob,adcolony,applovin,irns",
        "all,all,ap",
        "12,22,27",
    ];

    /// <summary>Built-in lists of the global stage, by placement number.</summary>
    public static readonly IReadOnlyList<string> GlobalBuiltIn =
    [
        "admob,zelva,fb,adcolony",
        "fb,zelva,admob,adcolony",
        "zelva,fb,adcolony",
        "zelva,admob,adcolony,applovin",
        "all,all,ap",
        "12,22,27",
    ];
}
