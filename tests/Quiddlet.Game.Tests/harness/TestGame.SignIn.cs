using Zandrel.Presentation.Screens.Login;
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
        Until(() => Shows<LoginView>() || Shows<QuiddletTabBar>());
        if (Shows<LoginView>())
            EnterEmail(Email).EnterPassword(Password);
        return Until<QuiddletTabBar>();
    }
}
