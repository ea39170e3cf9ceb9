namespace ForgeArena.Platform;

/// <summary>
/// Objects a host hands to the game for the whole run (a run journal, a built-in player's plan), one per type,
/// found by type instead of through static fields.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
    }

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
