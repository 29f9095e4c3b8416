/*
 * Keeps the navigator in the shared Provider, so SetNavigator has to run before GetNavigator,
 * which throws while none is set.
 */
using Zandrel.Core.Providers;

namespace Zideder.Core.Infrastructure;

/// <summary>Where the mode's screens find their navigator.</summary>
public static class EngineGlobalObjectsProvider
{
    public static void SetNavigator(Navigator.Domain.Navigator navigator) => Provider.Set(navigator);

    public static Navigator.Domain.Navigator GetNavigator() =>
        Provider.Get<Navigator.Domain.Navigator>() ?? throw new InvalidOperationException("The mode is not being played.");
}
