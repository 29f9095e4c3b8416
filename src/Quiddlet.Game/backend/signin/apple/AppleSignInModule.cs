using Zandrel.AppleSignIn.Core;
using Zandrel.AppleSignIn.Core.Repositories;
using Zandrel.AppleSignIn.Infrastructure;
using Zandrel.Core.Providers;

namespace Zandrel.AppleSignIn;

public static class AppleSignInModule
{
    public static void Init()
    {
        AppleSignInServiceProvider.ProvideAppleSignInService();
        AppleSignInConfigurationProvider.InitApplicationEventsObserver();
    }
}

public static class AppleSignInServiceProvider
{
    /// <summary>Whether the host has put the device's <see cref="ISignInWithApple"/> in the locator.</summary>
    public static bool IsOffered => Provider.Get<ISignInWithApple>() is not null;

    public static AppleSignInService ProvideAppleSignInService() => Provider.GetOrInstanciate<AppleSignInService>(() =>
        new EngineAppleSignInService(new ReactiveSignInWithApple(Platform()), AppleSignInConfigurationProvider.ProvideRepository()));

    private static ISignInWithApple Platform() =>
        Provider.Get<ISignInWithApple>() ?? Scenes.Add(new SceneObject("Apple Sign In")).With(new UnavailableSignInWithApple());
}

public static class AppleSignInConfigurationProvider
{
    public static SignInResultRepository ProvideRepository() => new PlayerPrefsSignInResultRepository();

    public static void InitApplicationEventsObserver() => Provider.GetOrInstanciate(() => new ApplicationEventsObserver(
        Scenes.Add(new SceneObject("Apple Sign In Events Observer")).With(new EngineApplicationEventsNotifier()),
        AppleSignInActionProvider.ProvideNotifyWhenCredentialsRevoked()));
}
