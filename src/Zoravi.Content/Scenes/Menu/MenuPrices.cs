namespace Zoravi.Content;

/// <summary>What the menu sells for cash besides costumes: one level of a stat, the same price at every level.</summary>
public static class MenuPrices
{
    public const int Health = 800;
    public const int Cooldown = 1000;
    public const int Movement = 600;
    public const int Damage = 1200;

    /// <summary>In stat order: health, cooldown, movement, damage.</summary>
    public static IReadOnlyList<int> Stats { get; } = [Health, Cooldown, Movement, Damage];
}
