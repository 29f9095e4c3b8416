namespace Zandrel.Core.Providers;

/// <summary>A registry of shared objects, keyed by an id or else by the type argument written at the call.</summary>
public sealed class ProviderInstance
{
    private readonly Dictionary<string, object?> _instances = [];

    public T? Get<T>(string? id = null) => _instances.GetValueOrDefault(KeyOf<T>(id)) is { } stored ? (T)stored : default;

    public T GetOrInstanciate<T>(Func<T> factory, string? id = null)
    {
        var key = KeyOf<T>(id);
        return _instances.GetValueOrDefault(key) is { } stored ? (T)stored : Instanciate(factory, key);
    }

    public T Instanciate<T>(Func<T> factory, string id)
    {
        var instance = factory();
        _instances[id] = instance;
        return instance;
    }

    public void Set<T>(T instance, string? id = null) => _instances[KeyOf<T>(id)] = instance;

    public void Flush() => _instances.Clear();

    private static string KeyOf<T>(string? id) => id ?? typeof(T).FullName!;
}
