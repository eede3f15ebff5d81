namespace Zoravi.Game;

/// <summary>
/// The tags the game's behaviours find objects by. The heroine's "Player", the enemies'
/// "LookAtEnemy" and the camera's "MainCamera" belong to the layers below, which find by them too:
/// <see cref="Platform.HeroController.PlayerTag"/>, <see cref="Platform.Character.LookAtEnemyTag"/>
/// and <see cref="Engine.Camera.MainCameraTag"/>.
/// </summary>
public static class GameTags
{
    /// <summary>The level controller's object, and the main menu's.</summary>
    public const string Controller = "Controller";

    /// <summary>The player ability controller's object.</summary>
    public const string Master = "Master";

    /// <summary>An enemy's hit volume: what the heroine's attacks damage.</summary>
    public const string EnemyHitVolume = "CustomEnemy";

    /// <summary>The heroine's hit volume: what melee weapons damage.</summary>
    public const string PlayerHitVolume = "CustomEnemyDamage";
}
