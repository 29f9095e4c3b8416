/*
 * Sends a riddle report to the API and records it in analytics.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

public sealed class ReportOptionsPopupViewPresenter(IRiddleAPI source, NotifyEvent notifyEvent)
{
    public void OnReport(string riddleId, ReportOption reason, Maybe<ReportSourceEnum> reportSource)
    {
        // The analytics event below goes out without waiting for the answer.
        source.Report(riddleId, reason, reportSource).Subscribe();
        notifyEvent.Execute(ContentEventsProvider.RiddleReport(reason, riddleId, reportSource));
    }
}
