namespace Zoravi.Game;

/// <summary>
/// What the first start on a machine writes, whichever scene opens first: the menu at its start,
/// a level (opened directly) when its controller is created.
/// </summary>
public static class FirstRunDefaults
{
    public const int StartingCash = 1000;

    /// <summary>Writes the defaults unless "FirstTime" says they were written; true when it wrote them.</summary>
    public static bool WriteIfFirstRun(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (StoreKeys.IsFirstRunDone(store)) return false;
        Write(store);
        return true;
    }

    /// <summary>The defaults, in the order the menu has always written them.</summary>
    public static void Write(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.SetInt(StoreKeys.PlayerCash, StartingCash);
        store.SetInt(StoreKeys.Costume(0), 1);
        store.SetInt(StoreKeys.Ability(1), 1);
        store.SetInt(StoreKeys.Graphics, 1);
        store.SetInt(StoreKeys.HealthLevel, 1);
        store.SetInt(StoreKeys.CoolDownLevel, 1);
        store.SetInt(StoreKeys.MovementLevel, 1);
        store.SetInt(StoreKeys.DamageLevel, 1);
        store.SetInt(StoreKeys.FirstTime, 1);
        store.SetInt(StoreKeys.Music, 1);
        store.SetInt(StoreKeys.Sound, 1);
    }
}
