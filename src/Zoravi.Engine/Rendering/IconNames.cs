/*
 * Gives the icon names that scenes use one compile-time spelling apiece, so a mistyped constant
 * fails to compile instead of reaching the front end as an unknown string. The values are lower
 * case with a hyphen between words, and All repeats them as a list for code that must walk the
 * whole set. Nothing here draws or checks an icon: the strings are plain data without changing
 * state.
 */
namespace Zoravi.Engine;

/// <summary>
/// The icons the front end can draw for <see cref="Sprite.Icon"/>. Scenes name them through these
/// constants; the desktop also knows a few other spellings of each ("sword" for attack).
/// </summary>
public static class IconNames
{
    public const string Attack = "attack";
    public const string WarpFire = "warp-fire";
    public const string ForceField = "force-field";
    public const string RockWave = "rock-wave";
    public const string BubbleBlast = "bubble-blast";
    public const string OmegaFlame = "omega-flame";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Close = "close";
    public const string Back = "back";
    public const string Next = "next";
    public const string Lock = "lock";
    public const string Coin = "coin";
    public const string Star = "star";
    public const string Heart = "heart";
    public const string Cooldown = "cooldown";
    public const string Speed = "speed";
    public const string Damage = "damage";
    public const string Settings = "settings";
    public const string Sound = "sound";
    public const string Mute = "mute";
    public const string Music = "music";
    public const string Camera = "camera";
    public const string Zoom = "zoom";
    public const string Check = "check";
    public const string Shop = "shop";
    public const string Video = "video";
    public const string Share = "share";
    public const string Restart = "restart";
    public const string Home = "home";
    public const string Trophy = "trophy";
    public const string Gem = "gem";
    public const string Info = "info";
    public const string Plus = "plus";
    public const string Costume = "costume";
    public const string SlowMotion = "slow-motion";
    public const string Exit = "exit";
    public const string Profile = "profile";
    public const string Target = "target";

    /// <summary>
    /// Kept by hand in the order of the constants above, with nothing tying the two together. A
    /// constant added without an entry here still compiles, yet code that loops over All would miss
    /// it, so change both at once.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        Attack, WarpFire, ForceField, RockWave, BubbleBlast, OmegaFlame, Pause, Play, Close, Back, Next, Lock, Coin, Star,
        Heart, Cooldown, Speed, Damage, Settings, Sound, Mute, Music, Camera, Zoom, Check, Shop, Video, Share, Restart,
        Home, Trophy, Gem, Info, Plus, Costume, SlowMotion, Exit, Profile, Target,
    ];
}
