using System.Globalization;

namespace Zoravi.Game;

/// <summary>
/// The names of every stored key, and the two ways flags are read. Costume and ability flags count
/// only when they hold exactly 1; FirstTime, IAPads and IAPpremium count when they hold anything but
/// 0. Nothing is cached: callers read the store at the moment they need a key.
/// </summary>
public static class StoreKeys
{
    public const string FirstTime = "FirstTime";
    public const string PlayerCash = "PlayerCash";
    public const string SelectedCostume = "SelectedCostume";
    public const string HealthLevel = "HealthLevel";
    public const string CoolDownLevel = "CoolDownLevel";
    public const string MovementLevel = "MovementLevel";
    public const string DamageLevel = "DamageLevel";
    public const string StatSelected = "StatSelected";
    public const string LevelCleared = "LevelCleared";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string Graphics = "Graphics";
    public const string IAPads = "IAPads";
    public const string IAPpremium = "IAPpremium";
    public const string AdShow = "adshow";
    public const string RewardNumb = "rewardnumb";

    public const string CostumePrefix = "Costume";
    public const string AbilityPrefix = "Ability";

    /// <summary>"Costume" + n: costume n (its place in the menu's list, from 0) is owned.</summary>
    public static string Costume(int n) => CostumePrefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Ability" + k: ability k (1 to 5) is unlocked.</summary>
    public static string Ability(int k) => AbilityPrefix + k.ToString(CultureInfo.InvariantCulture);

    public static bool IsCostumeOwned(IStore store, int n) => store.GetInt(Costume(n)) == 1;

    public static bool IsAbilityUnlocked(IStore store, int k) => store.GetInt(Ability(k)) == 1;

    /// <summary>The first-run defaults have been written.</summary>
    public static bool IsFirstRunDone(IStore store) => store.GetInt(FirstTime) != 0;

    /// <summary>The premium purchase was made: no interstitial adverts.</summary>
    public static bool IsAdFree(IStore store) => store.GetInt(IAPads) != 0;

    /// <summary>
    /// A stored value used as an index into a list of <paramref name="count"/>: anything outside
    /// the list (a hand-edited or foreign store) reads as 0, the value a missing key has.
    /// </summary>
    public static int ReadIndex(IStore store, string key, int count)
    {
        ArgumentNullException.ThrowIfNull(store);
        var value = store.GetInt(key);
        return value >= 0 && value < count ? value : 0;
    }

    /// <summary>A stored value used as a loop count, held to 0..<paramref name="max"/> so a huge value cannot stall a frame.</summary>
    public static int ReadCount(IStore store, string key, int max)
    {
        ArgumentNullException.ThrowIfNull(store);
        return Math.Clamp(store.GetInt(key), 0, max);
    }

    /// <summary>The premium offer has been taken, so the menu no longer shows it.</summary>
    public static bool IsPremiumTaken(IStore store) => store.GetInt(IAPpremium) != 0;
}
