/*
 * Chains the first screens by replacing the navigator's root twice: NavigateToSplash puts the
 * splash in place of this view, and the splash gets NavigateToLoading as its callback. Each
 * provider is registered just before its instance is requested, because GetOrCreateInstance throws
 * without one. Registering it again on a restart changes nothing.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Splash;

namespace Zandrel.Core.MainApplication.EngineDelivery;

/// <summary>Where every start and restart begins: an empty frame, then the splash, then the loading screen.</summary>
public sealed class ApplicationEntryView : EngineView
{
    /// <summary>
    /// The subscription is dropped when the view disappears, so a view that leaves within the frame
    /// doesn't open the splash.
    /// </summary>
    protected override void DidAppear() => RegisterLifeCycleSubscriptions(MainThread.NextFrame().Subscribe(_ => NavigateToSplash()));

    /// <summary>
    /// Static, with the navigator as an argument, because this view may have unloaded by then and
    /// its own Navigator property would throw.
    /// </summary>
    private static void NavigateToLoading(Navigator navigator)
    {
        Log.Info("NavigateToLoading");
        NavigationService.AddViewProvider(LoadingProvider.View);
        NavigationService.GetOrCreateInstance<LoadingView>().Navigate(navigator, NavigationType.REPLACE_AS_ROOT, destroyOnUnload: true);
    }

    private void NavigateToSplash()
    {
        Log.Info("NavigateToSplash");
        NavigationService.AddViewProvider(ZandrelSplashProvider.View);
        // Destroyed on unload, so a restart gets a fresh splash from the provider.
        NavigationService.GetOrCreateInstance<ZandrelSplashView>()
            .WithCallback(NavigateToLoading)
            .Navigate(Navigator, NavigationType.REPLACE_AS_ROOT, destroyOnUnload: true);
    }
}

public static class ApplicationEntryViewProvider
{
    public static ApplicationEntryView View() => ViewSettingsProvider.Screen<ApplicationEntryView>("ApplicationEntryView");
}
