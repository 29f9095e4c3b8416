using Zandrel.PlatformLogin;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    public const string Password = "correct horse";

    public string Email => $"{Player.ToLowerInvariant()}@example.com";

    /// <summary>The logged-in player's id.</summary>
    public string UserId => ServiceProvider.UserProfileService().Get().Value.Id;

    /// <summary>Goes from a launch to the home screen, registering on the way if nobody is logged in.</summary>
    public TestGame SignIn()
    {
        Until<LoadingView>();
        if (!ServiceProvider.UserProfileService().Get().HasValue)
            Register();
        return Until<QuiddletTabBar>();
    }

    // Seam(backend): fill in the login screen instead, with no relaunch
    private void Register()
    {
        Run(1).Await(ServiceProvider.UserProfileService().GetOrCreateAccount()
            .SelectMany(account => Context.LoginWithPlatform().Execute(LoginRequest.ForEmail(account.Id, Email, Password))));
        Relaunch();
    }
}
