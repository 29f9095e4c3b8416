/*
 * Asks ViewSettingsProvider for the two rating popups, naming each by its type and a matching
 * string key.
 */
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Presentation.Popups.AppRater.EngineDelivery;

public static class PreRaterViewProvider
{
    public static PreRaterView View() => ViewSettingsProvider.Popup<PreRaterView>("PreRaterView");

    public static RateDialogView RateDialog() => ViewSettingsProvider.Popup<RateDialogView>("RateDialogView");
}
