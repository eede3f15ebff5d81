namespace Zoravi.Game;

/// <summary>
/// The direct children of the heroine's root, by index: the player ability controller finds its
/// six spawn points here, the level her hit volume; the heroine's model is built to this layout.
/// </summary>
public static class HeroineChildren
{
    public const int Body = 0;
    public const int Head = 1;
    public const int Hair = 2;
    public const int HitVolume = 3;
    public const int OmegaFlamePoint = 4;
    public const int WarpFirePoint = 5;
    public const int RockWavePoint = 6;
    public const int ForceFieldPoint = 7;
    public const int BasicAttackPoint = 8;
    public const int BubbleBlastPoint = 9;
    public const int Count = 10;
}
