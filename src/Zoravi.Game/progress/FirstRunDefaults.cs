namespace Zoravi.Game;

/// <summary>
/// What the first start on a machine writes, whichever scene opens first: the menu at its start,
/// a level (opened directly) when its controller is created.
/// </summary>
public static class FirstRunDefaults
{
    public const int StartingCash = 1000;

    /// <summary>The graphics level a first start stores (Medium).</summary>
    public const int StartingGraphics = 1;

    /// <summary>Writes the defaults unless "FirstTime" says they were written; true when it wrote them.</summary>
    public static bool WriteIfFirstRun(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (StoreKeys.IsFirstRunDone(store)) return false;
        Write(store);
        return true;
    }

    /// <summary>
    /// The defaults, in the order the menu has always written them, as one batch: a kill while
    /// they are written leaves all of them or none, never "FirstTime" without the sound after it.
    /// </summary>
    public static void Write(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInts(
            (StoreKeys.PlayerCash, StartingCash),
            (StoreKeys.Costume(0), 1),
            (StoreKeys.Ability(1), 1),
            (StoreKeys.Graphics, StartingGraphics),
            (StoreKeys.HealthLevel, 1),
            (StoreKeys.CoolDownLevel, 1),
            (StoreKeys.MovementLevel, 1),
            (StoreKeys.DamageLevel, 1),
            (StoreKeys.FirstTime, 1),
            (StoreKeys.Music, 1),
            (StoreKeys.Sound, 1));
    }
}
