namespace PandaSky.Platform;

/// <summary>Services (ads, analytics, notifications…) by interface type; the desktop registers stand-ins.</summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = new();
    /// <summary>Registers or replaces a service.</summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;
    /// <summary>The service of a type, or null.</summary>
    public T Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;
}
