namespace Zoravi.Platform;

/// <summary>Registers the simulated purchase service with the game's catalogue.</summary>
public static class PurchaseSimulators
{
    public static SimulatedPurchaseStore Install(World world, PurchaseCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(world);
        var store = new SimulatedPurchaseStore(world, catalog);
        world.Services.Register<IPurchaseStore>(store);
        world.Services.Register(store);
        return store;
    }

    /// <summary>Installs the simulator unless the world already has a purchase service.</summary>
    public static void EnsureInstalled(World world, PurchaseCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.Find<IPurchaseStore>() is null) Install(world, catalog);
    }
}
