/*
 * Gets the standard popup's view from ViewSettingsProvider by name, and makes a new presenter for
 * each view that asks.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.DefaultPopup.Presentation;

namespace Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

public static class DefaultPopupProvider
{
    public static DefaultPopupView View() => ViewSettingsProvider.Popup<DefaultPopupView>("DefaultPopup");

    public static DefaultPopupPresenter Presenter(IDefaultPopupView view) => new(view);
}
