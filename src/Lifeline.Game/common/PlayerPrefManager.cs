/*
 * Adds to and reads three integer balances held in SavedSettings, so the component itself stores
 * no amounts. Callers reach it through Instance, which shares one static reference with Wake:
 * whichever runs first fills it, and later duplicates remove themselves. Rewards pass through the
 * three single-balance adders.
 */
using Lifeline.Engine.Core;
using Lifeline.Engine.Platform;
using Lifeline.Game.Mission;

namespace Lifeline.Game.Common;

/// <summary>The single keeper of three saved balances; its methods can be bound in the scene data.</summary>
public class PlayerPrefManager : Component
{
    private static PlayerPrefManager? _instance;

    /// <summary>The single instance; found in the scene, or made, when none is set.</summary>
    public static PlayerPrefManager Instance
    {
        get
        {
            // A keeper that was destroyed can still be referenced here, so IsAlive is checked too.
            if (_instance != null && _instance.IsAlive) return _instance;
            _instance = SceneObject.FindComponent<PlayerPrefManager>();
            if (_instance == null)
            {
                Log.Error("PlayerPrefManager: none in the scene, making one.");
                // The new component is not assigned here; the return below relies on its Wake
                // having set _instance.
                new SceneObject(nameof(PlayerPrefManager)).AddComponent<PlayerPrefManager>();
            }
            return _instance!;
        }
    }

    protected override void Wake()
    {
        // A second living keeper destroys its whole object, including any other components on it.
        if (_instance == null || !_instance.IsAlive) _instance = this;
        else if (_instance != this) Destroy(Object);
    }

    protected override void Start() => Log.Info("initialized PlayerPrefManager");

    /// <summary>
    /// Adds to the balance rather than replacing it: 200 saved and 50 passed stores 250, and -50
    /// stores 150.
    /// </summary>
    public void SetGameCoins(int coins) => SavedSettings.SetInt(PrefKeys.Coins, SavedSettings.GetInt(PrefKeys.Coins) + coins);

    public void SetGameDiamonds(int diamond) => SavedSettings.SetInt(PrefKeys.Diamonds, SavedSettings.GetInt(PrefKeys.Diamonds) + diamond);

    public void SetGameGems(int Gems) => SavedSettings.SetInt(PrefKeys.Gems, SavedSettings.GetInt(PrefKeys.Gems) + Gems);

    /// <summary>Adds coins, diamonds and gems, in that order.</summary>
    public void SetGameReward(int coins, int diamond, int Gems)
    {
        SetGameCoins(coins);
        SetGameDiamonds(diamond);
        SetGameGems(Gems);
    }

    public int GetGameCoins() => SavedSettings.GetInt(PrefKeys.Coins);

    public int GetGameDiamonds() => SavedSettings.GetInt(PrefKeys.Diamonds);

    public int GetGameGems() => SavedSettings.GetInt(PrefKeys.Gems);

    [ResetStatics]
    private static void ResetStatics() => _instance = null;
}
