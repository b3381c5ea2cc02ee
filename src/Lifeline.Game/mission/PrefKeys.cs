namespace Lifeline.Game.Mission;

/// <summary>Every key of the saved settings, declared once; components take their keys from here.</summary>
public static class PrefKeys
{
    // Progress of the three level tracks.
    public const string Mode = "Mode";
    public const string LevelLock = "LevelLock";
    public const string LevelLock2 = "LevelLock2";
    public const string LevelLock3 = "LevelLock3";
    public const string CurrentLevel = "CurrentLevel";
    public const string CurrentLevel2 = "CurrentLevel2";
    public const string CurrentLevel3 = "CurrentLevel3";

    // Currency.
    public const string Coins = "Coins";
    public const string TotalEarning = "TotalEarning";
    public const string Diamonds = "Diamonds";
    public const string Gems = "Gems";

    // Choices.
    public const string CurrentVehicle = "CurrentVehicle";
    public const string CurrentRobo = "CurrentRobo";
    public const string Robo_Chg = "Robo_Chg";
    public const string CurrentStuntCar = "CurrentStuntCar";
    public const string SkyBox = "SkyBox";
    public const string CutScenes = "CutScenes";

    // Ownership (item 0 of every garage has no key and is always owned).
    public const string Car1 = "Car1";
    public const string Car2 = "Car2";
    public const string Car3 = "Car3";
    public const string Robo1 = "Robo1";
    public const string Robo2 = "Robo2";
    public const string Robo3 = "Robo3";
    public const string StuntCar1 = "StuntCar1";
    public const string StuntCar2 = "StuntCar2";
    public const string StuntCar3 = "StuntCar3";
    public const string StuntCar4 = "StuntCar4";
    public const string StuntCar5 = "StuntCar5";
    public const string StuntCar6 = "StuntCar6";
    public const string StuntCar7 = "StuntCar7";
    public const string StuntCar8 = "StuntCar8";
    public const string StuntCar9 = "StuntCar9";
    public const string StuntCar10 = "StuntCar10";
    public const string StuntCar11 = "StuntCar11";
    public const string Character1 = "Character1";
    public const string Character2 = "Character2";
    public const string Character3 = "Character3";
    public const string Character4 = "Character4";

    // Start-up flags.
    public const string Consent = "Consent";
    public const string GDPRConsentAd = "GDPRConsentAd";
    public const string GM_FPS_D = "GM_FPS_D";

    // Level step state, rewritten at every level start.
    public const string CSL_NO = "CSL_NO";
    public const string EndSave = "EndSave";

    /// <summary>The ownership keys of the ambulance garage, by item (item 0 has none).</summary>
    public static readonly string[] Cars = { "", Car1, Car2, Car3 };

    /// <summary>The ownership keys of the robot garage, by item (item 0 has none).</summary>
    public static readonly string[] Robos = { "", Robo1, Robo2, Robo3 };

    /// <summary>The ownership keys of the stunt-car garage, by item (item 0 has none).</summary>
    public static readonly string[] StuntCars =
        { "", StuntCar1, StuntCar2, StuntCar3, StuntCar4, StuntCar5, StuntCar6, StuntCar7, StuntCar8, StuntCar9, StuntCar10, StuntCar11 };

    /// <summary>The ownership keys of the character picker, by character 1 to 4 (index 0 unused).</summary>
    public static readonly string[] Characters = { "", Character1, Character2, Character3, Character4 };
}
