namespace Miravendol.Desktop.Hosting;

/// <summary>
/// The desktop's implementations of the game's outside facilities (settings, audio, and later the store,
/// web, adverts…), handed to the game's composition root by type.
/// </summary>
public sealed class HostServices : IServiceProvider
{
    private readonly Dictionary<Type, object> _services = new();

    public HostServices Add<T>(T service) where T : class
    {
        _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));
        return this;
    }

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public object? GetService(Type serviceType) => _services.GetValueOrDefault(serviceType);
}
