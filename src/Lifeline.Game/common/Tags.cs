/*
 * Keeps the tag strings that trigger handlers compare and scene lookups search by; a value must
 * equal the tag on its objects exactly.
 */
namespace Lifeline.Game.Common;

/// <summary>The trigger and object tags the game's components agree on.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string Player = "Player";
    /// <summary>
    /// The level-end sequence looks the ambulance up by this tag and falls back to the level's
    /// ground ambulance on a mismatch.
    /// </summary>
    public const string Vehicle = "Vehicle";
    public const string PickCollider = "PickCollider";
    public const string DropCollider = "DropCollider";
    public const string WorkingCollider = "WorkingCollider";
    /// <summary>
    /// Found again after each placed prop to move the zone on, and after the last to destroy it.
    /// </summary>
    public const string VlcCollider = "VlcCollider";
    public const string Cutter = "Cutter";
    public const string Water = "Water";
    public const string DrivingCar = "DrivingCar";
    public const string DrivingCar2 = "DrivingCar2";
    public const string DrivingCar3 = "DrivingCar3";
    public const string StartStunt = "start_stunt";
    public const string Destiny = "Destiny";
    public const string HeroStunt = "HeroStunt";
    public const string RespawnPosition = "RespawnPosition";
}
