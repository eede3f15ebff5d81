namespace Zoravi.Game;

/// <summary>Every addition to "PlayerCash" goes through here, so a full purse stays full instead of wrapping negative.</summary>
public static class PlayerCash
{
    public static int Read(IStore store) => store.GetInt(StoreKeys.PlayerCash);

    /// <summary>Adds a non-negative amount, saturating at <see cref="int.MaxValue"/>; returns the new cash.</summary>
    public static int Add(IStore store, int amount)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var cash = Saturating(store.GetInt(StoreKeys.PlayerCash), amount);
        store.SetInt(StoreKeys.PlayerCash, cash);
        return cash;
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/> for b ≥ 0, held at <see cref="int.MaxValue"/>.</summary>
    public static int Saturating(int a, int b) => (int)Math.Min((long)a + b, int.MaxValue);
}
