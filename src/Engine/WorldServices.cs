namespace TriFront.Engine;

/// <summary>
/// The services of one world, one per type (the stats holder, the level manager, the bridges, the
/// per-run lists). The static <c>instance</c> facades read the current world's table, so two worlds
/// never share a service.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>The service of this type, or null when none is set.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Sets the service of this type; null removes it.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service == null) services.Remove(typeof(T));
        else services[typeof(T)] = service;
    }

    /// <summary>The service of this type, made on first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (services.TryGetValue(typeof(T), out var service)) return (T)service;
        var made = new T();
        services[typeof(T)] = made;
        return made;
    }
}
