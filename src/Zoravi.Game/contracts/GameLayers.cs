namespace Zoravi.Game;

/// <summary>
/// The physics layers of the game's objects. The dealers switch off contacts of the heroine's and
/// the enemies' bodies with effects, so effects pass through bodies and meet only hit volumes; hit
/// volumes have layers of their own so particle streams can aim at them alone.
/// </summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int PlayerHitVolume = 10;
    public const int EnemyHitVolume = 11;
    public const int Effects = 17;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers) mask |= 1 << layer;
        return mask;
    }
}
