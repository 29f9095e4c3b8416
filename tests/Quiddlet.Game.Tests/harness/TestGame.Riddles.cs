using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>Opens a screen or popup that no button of the game leads to.</summary>
    public T OpenDirectly<T>(Func<T, T>? prepare = null, NavigationType how = NavigationType.PUSH) where T : EngineView
    {
        var view = NavigationService.GetOrCreateInstance<T>();
        (prepare?.Invoke(view) ?? view).Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), how, destroyOnUnload: true);
        Until<T>().Run(0.5);
        return view;
    }
}
