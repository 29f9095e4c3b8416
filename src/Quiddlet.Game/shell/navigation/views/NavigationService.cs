using ViewNavigator.Domain;

namespace Zandrel.Core.Navigators;

/// <summary>Finds screens and popups by type: keeps the provider of each and, once it is made, its one instance.</summary>
public static class NavigationService
{
    private static readonly PerRun<Dictionary<Type, View>> Views = new(() => []);
    private static readonly PerRun<Dictionary<Type, Func<View>>> ViewProviders = new(() => []);

    /// <summary>The first provider registered for a type stays.</summary>
    public static void AddViewProvider<T>(Func<T> viewProvider, bool instantiate = false) where T : View
    {
        if (viewProvider is null)
            throw new ArgumentNullException("view", "Cannot add a null view provider to the screen provider");

        if (ViewProviders.Value.TryAdd(typeof(T), viewProvider) && instantiate)
            GetOrCreateInstance<T>();
    }

    /// <summary>
    /// The instance, inactive and without side effects, ready to be set up and navigated to. That hides a view which is on
    /// show, so ask <see cref="IsActive{T}"/> first when it may be.
    /// </summary>
    public static T GetOrCreateInstance<T>() where T : View
    {
        if (!Views.Value.TryGetValue(typeof(T), out var view) || view.Object.IsMarkedForDestruction)
            Views.Value[typeof(T)] = view = CreateInstance(typeof(T));

        view.ClearAllLifecycleSideEffect();
        view.Object.SetActive(false);
        return (T)view;
    }

    public static bool IsActive<T>() where T : View => Views.Value.TryGetValue(typeof(T), out var view) && view.Object.ActiveInHierarchy;

    /// <summary>Whether the instance is in a navigator, on show or in its history. Unlike asking for it, this leaves it as it is.</summary>
    public static bool IsNavigated<T>() where T : View =>
        Views.Value.TryGetValue(typeof(T), out var view) && !view.Object.IsMarkedForDestruction && view.HasNavigator();

    public static void RemoveInstance<T>() where T : View => Remove(typeof(T));

    /// <summary>Destroys the instance; the provider makes a fresh one at the next request.</summary>
    public static void Remove(Type viewType)
    {
        if (Views.Value.Remove(viewType, out var view))
            view.Object.Destroy();
    }

    /// <summary>Drops every view that is neither on show nor waiting in a navigator's history.</summary>
    public static void RemoveInactiveInstances()
    {
        foreach (var (type, view) in Views.Value.ToList())
        {
            if (!view.Object.ActiveInHierarchy && !view.HasNavigator())
                Remove(type);
        }
    }

    private static View CreateInstance(Type viewType) => ViewProviders.Value.TryGetValue(viewType, out var provider)
        ? provider()
        : throw new ViewNotFoundException($"Cannot find provider for view with id {viewType.FullName} in screen provider");

    public sealed class ViewNotFoundException(string message) : Exception(message);
}
