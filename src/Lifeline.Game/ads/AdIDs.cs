using Lifeline.Engine.Core;

namespace Lifeline.Game.Ads;

/// <summary>
/// The static ad store: ad unit ids, ad switches, promotion lists and progress flags, written by the
/// configuration stages and read by the whole ad layer. Memory only; a null text means "not set yet".
/// </summary>
public static class AdIDs
{
    /// <summary>Top banner ad unit ids 1 to 3.</summary>
    public static string? Admobbanner, Admobbanner2, Admobbanner3;
    /// <summary>Medium rectangle ad unit ids 1 to 3.</summary>
    public static string? AdmobRec, AdmobRec2, AdmobRec3;
    /// <summary>Rewarded interstitial ad unit ids 1 to 3.</summary>
    public static string? AdmobInterReward, AdmobInterReward2, AdmobInterReward3;
    /// <summary>Interstitial ad unit ids 1 to 3.</summary>
    public static string? AdmobInter, AdmobInter2, AdmobInter3;
    /// <summary>The second interstitial's only ad unit id.</summary>
    public static string? AdmobInter4;
    /// <summary>Rewarded video ad unit id.</summary>
    public static string? AdmobVideo;
    /// <summary>The video-ads service's game id.</summary>
    public static string? ZelvaId;
    /// <summary>Publisher name for the store's publisher search link.</summary>
    public static string? Account_Name;
    /// <summary>File-name key of cached promotion icons.</summary>
    public static string? icon_linkKey;
    /// <summary>File-name key of cached full-screen promotion images.</summary>
    public static string? fullinters_linkKey;

    /// <summary>House ads on.</summary>
    public static bool checkAdIcon;
    /// <summary>No interstitial at the exit moment.</summary>
    public static bool checkFull_Exit;
    /// <summary>No interstitial at pause.</summary>
    public static bool checkFull_Pause;
    /// <summary>No interstitial at the main menu and level selection.</summary>
    public static bool checkFull_LevelMain;
    /// <summary>No interstitial at the level end.</summary>
    public static bool checkFull_SuccessFail;
    /// <summary>Top banner allowed.</summary>
    public static bool checkbanner = true;
    /// <summary>Medium rectangle allowed.</summary>
    public static bool checkbig_banner = true;
    /// <summary>The top banner may stay while a panel's medium rectangle shows.</summary>
    public static bool checkinter_connect;
    /// <summary>The first promotion icon is cached.</summary>
    public static bool icon_firstload;
    /// <summary>The first full-screen promotion image is cached.</summary>
    public static bool fullinters_firstload;
    /// <summary>Every promotion icon is cached.</summary>
    public static bool icon_iterate;
    /// <summary>Every full-screen promotion image is cached.</summary>
    public static bool fullinters_iterate;
    /// <summary>The global stage was applied while online.</summary>
    public static bool is_ParsingDone;

    public static List<string> Iconlist = new();
    public static List<string> FullInst_list = new();

    /// <summary>Banners, medium rectangle, rewarded video and icon rotation allowed.</summary>
    public static bool Check_AB = true;

    /// <summary>Puts every member back to its start value (a new run).</summary>
    [ResetStatics]
    public static void ResetStatics()
    {
        Admobbanner = Admobbanner2 = Admobbanner3 = null;
        AdmobRec = AdmobRec2 = AdmobRec3 = null;
        AdmobInterReward = AdmobInterReward2 = AdmobInterReward3 = null;
        AdmobInter = AdmobInter2 = AdmobInter3 = null;
        AdmobInter4 = null;
        AdmobVideo = null;
        ZelvaId = null;
        Account_Name = null;
        icon_linkKey = null;
        fullinters_linkKey = null;
        checkAdIcon = false;
        checkFull_Exit = false;
        checkFull_Pause = false;
        checkFull_LevelMain = false;
        checkFull_SuccessFail = false;
        checkbanner = true;
        checkbig_banner = true;
        checkinter_connect = false;
        icon_firstload = false;
        fullinters_firstload = false;
        icon_iterate = false;
        fullinters_iterate = false;
        is_ParsingDone = false;
        Iconlist = new List<string>();
        FullInst_list = new List<string>();
        Check_AB = true;
    }
}
