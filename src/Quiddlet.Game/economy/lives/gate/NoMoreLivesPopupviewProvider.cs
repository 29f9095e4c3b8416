/*
 * Gets the popup by its settings name; the caller then sets it up and opens it, as Show does.
 */
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Presentation.Popups.NoMoreLivesPopupView.Providers;

public static class NoMoreLivesPopupviewProvider
{
    public static EngineDelivery.NoMoreLivesPopupView View() => ViewSettingsProvider.Popup<EngineDelivery.NoMoreLivesPopupView>("NoMoreLivesPopupView");
}
