/*
 * Gets the game-mode popup from the view settings by name and creates the presenter for a given
 * view.
 */
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;

public static class GameModesPopupProvider
{
    public static GameModesPopupView View() => ViewSettingsProvider.Popup<GameModesPopupView>("GameModesPopup");

    public static GameModesPresenter Presenter(IGameModesPopupView view) => new(view);
}
