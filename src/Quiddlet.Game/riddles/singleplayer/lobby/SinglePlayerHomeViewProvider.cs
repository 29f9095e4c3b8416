/*
 * Gets the single-player screen by name and builds its presenter from the app's services.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Screens.SinglePlayer.Presentation;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.Presentation;

namespace Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;

public static class SinglePlayerHomeViewProvider
{
    public static SinglePlayerHomeView View() => ViewSettingsProvider.Screen<SinglePlayerHomeView>("SinglePlayerHomeView");

    /// <summary>
    /// A new HighScore each time loses nothing, because it holds no score itself: it reads and
    /// writes the preferences under the current user's id.
    /// </summary>
    public static SinglePlayerHomeViewPresenter Presenter(ISinglePlayerHomeView view, bool isLobby, RoundResults results) => new(
        view,
        isLobby,
        results,
        new HighScore(ServiceProvider.PlayerPrefs(), ServiceProvider.UserProfileService()),
        ServiceProvider.UserLivesConsumer(),
        ServiceProvider.AppRaterService());
}
