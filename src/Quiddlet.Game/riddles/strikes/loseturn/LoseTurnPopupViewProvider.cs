/*
 * Creates the lose-turn popup by its registered name and, for a given view, a presenter with the
 * services that it needs.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.LoseTurn.Presentation;

namespace Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;

public static class LoseTurnPopupViewProvider
{
    public static LoseTurnPopupView View() => ViewSettingsProvider.Popup<LoseTurnPopupView>("LoseTurnPopupView");

    /// <summary>
    /// Called by the popup itself on each appearance, so a presenter serves one showing.
    /// </summary>
    public static LoseTurnPopUpViewPresenter Presenter(ILoseTurnPopUp view, string placement) =>
        new(view, ServiceProvider.Riddle(), ServiceProvider.SecondChanceProvider(), placement, ServiceProvider.QdxSecondChanceEconomy());
}
