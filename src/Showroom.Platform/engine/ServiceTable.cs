namespace Showroom.Platform;

/// <summary>
/// The game's single instances (its managers and drivers), at most one per type, held by the
/// engine that runs them: a new engine starts with none, so no instance outlives its engine.
/// </summary>
public sealed class ServiceTable
{
    private readonly Dictionary<Type, object> services = new();

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Makes <paramref name="service"/> the instance of its type; null removes it.</summary>
    public void Set<T>(T? service) where T : class
    {
        if (service == null) services.Remove(typeof(T));
        else services[typeof(T)] = service;
    }
}
