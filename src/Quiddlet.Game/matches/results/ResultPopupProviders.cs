/*
 * Gets the result popups from the view settings, each by its own name or path. The caller receives
 * the view and still has to supply its data.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.WinMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinStage1View.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinTrinketAndMatchPopupView.EngineDelivery.Views;

namespace Zandrel.Presentation.Results;

public static class ResultPopupProviders
{
    /// <summary>
    /// The stage popup is registered under a full path, unlike the other two, so this text has to
    /// match the view settings exactly.
    /// </summary>
    public const string WinStagePath = "Zandrel/Presentation/WinStage/WinStage1View";

    public static WinMatchPopupView WinMatch() => ViewSettingsProvider.Popup<WinMatchPopupView>("WinMatchPopupView");

    public static WinTrinketAndMatchPopupView WinTrinketAndMatch() =>
        ViewSettingsProvider.Popup<WinTrinketAndMatchPopupView>("WinTrinketAndMatchPopupView");

    public static WinStage1View WinStage() => ViewSettingsProvider.Popup<WinStage1View>(WinStagePath);
}
