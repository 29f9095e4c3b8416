/*
 * Gets the opponent popup from the view settings by name, and builds its presenter with the error
 * popup provider and player preferences from ServiceProvider. The view asks for a new presenter at
 * each showing.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.OpponentSelection.Presentation;

namespace Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;

public static class OpponentSelectionViewProvider
{
    public static OpponentSelectionView View() => ViewSettingsProvider.Popup<OpponentSelectionView>("OpponentSelectionView");

    public static OpponentSelectionViewPresenter Presenter(IOpponentSelectionView view) =>
        new(view, ServiceProvider.ErrorPopupProvider(), ServiceProvider.PlayerPrefs());
}
