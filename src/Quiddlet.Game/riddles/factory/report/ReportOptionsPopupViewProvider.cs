/*
 * Loads the report popup from its template and builds the presenter that sends its report.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

public static class ReportOptionsPopupViewProvider
{
    public const string Template = "Zandrel/Presentation/RiddleFactory/ReportOptionsPopupView";

    public static ReportOptionsPopupView View() => ViewSettingsProvider.Popup<ReportOptionsPopupView>(Template);

    /// <summary>
    /// The presenter keeps nothing between reports, so each call can make a new one.
    /// </summary>
    public static ReportOptionsPopupViewPresenter Presenter() => new(ServiceProvider.RiddlesApi(), EventsProvider.NotifyEvent());
}
