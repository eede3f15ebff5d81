namespace Zoravi.Platform;

/// <summary>Registers the share sheet, its settings and (where the front end gave none) a headless shell.</summary>
public static class ShareSimulators
{
    public static void Install(World world, ShareSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Services.Register(settings ?? new ShareSettings());
        var sheet = new SimulatedShareSheet(world);
        world.Services.Register<IShareSheet>(sheet);
        world.Services.Register(sheet);
        if (world.Services.Find<IPlatformShell>() is null) world.Services.Register<IPlatformShell>(new HeadlessShell(world.Log));
    }

    /// <summary>Installs what is missing, keeping what the front end or a test registered.</summary>
    public static void EnsureInstalled(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.Find<IShareSheet>() is null || world.Services.Find<ShareSettings>() is null)
            Install(world, world.Services.Find<ShareSettings>());
        else if (world.Services.Find<IPlatformShell>() is null)
            world.Services.Register<IPlatformShell>(new HeadlessShell(world.Log));
    }
}
