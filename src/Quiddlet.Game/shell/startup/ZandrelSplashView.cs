using Package.ViewNavigator.Domain;
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Splash;

public sealed class ZandrelSplashView : EngineView
{
    private Action<Navigator>? _callback;

    public required ZandrelSplashComponent Splash { get; init; }

    /// <summary>What to do, with this view's navigator, when the splash has played.</summary>
    public ZandrelSplashView WithCallback(Action<Navigator> callback)
    {
        _callback = callback;
        return this;
    }

    protected override void DidAppear()
    {
        // Subscribed first: a splash without its clip ends within Load.
        RegisterLifeCycleSubscriptions(Splash.OnEnd().AsSingleUnit().Subscribe(_ => _callback?.Invoke(Navigator)));
        Splash.Load();
    }
}

public static class ZandrelSplashProvider
{
    public static ZandrelSplashView View() => ViewSettingsProvider.Screen<ZandrelSplashView>("ZandrelSplashView");
}
