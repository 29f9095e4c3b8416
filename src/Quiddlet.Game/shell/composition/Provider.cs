namespace Zandrel.Core.Providers;

/// <summary>The service locator: the one registry in which every provider keeps its singletons for the run.</summary>
public static class Provider
{
    private static readonly PerRun<ProviderInstance> Registry = new(() => new ProviderInstance());

    public static ProviderInstance Instance => Registry.Value;

    public static T? Get<T>(string? id = null) => Instance.Get<T>(id);

    public static T GetOrInstanciate<T>(Func<T> factory, string? id = null) => Instance.GetOrInstanciate(factory, id);

    public static T Instanciate<T>(Func<T> factory, string id) => Instance.Instanciate(factory, id);

    public static void Set<T>(T instance, string? id = null) => Instance.Set(instance, id);

    public static void Flush() => Instance.Flush();
}
