using Zoravi.Game;
using Zoravi.Platform;

namespace Zoravi.Content;

/// <summary>The tags scene objects carry, by what they mark.</summary>
public static class Tags
{
    public const string Player = HeroController.PlayerTag;
    public const string Master = ZoraviController.MasterTag;
    public const string Controller = MasterController.ControllerTag;
    public const string MainCamera = Camera.MainCameraTag;
    public const string Enemy = ZoraviController.LookAtEnemyTag;

    /// <summary>An enemy's hit volume: what the heroine's attacks damage.</summary>
    public const string EnemyHitVolume = "CustomEnemy";

    /// <summary>The heroine's hit volume: what melee weapons damage.</summary>
    public const string PlayerHitVolume = RK_DamageInflictor.TargetTag;
}
