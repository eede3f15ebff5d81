namespace Zoravi.Engine;

/// <summary>
/// Ports to what lies outside the runtime (adverts, purchases, sharing, links, screen capture),
/// registered by whoever builds the world: the desktop with real services, a test with fakes.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    public void Register<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException(
            $"No {typeof(T).Name} service is registered in this world ({typeof(T).FullName}); the host installs services before the first scene.");
}
