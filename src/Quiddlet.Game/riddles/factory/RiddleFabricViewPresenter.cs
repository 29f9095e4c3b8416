/*
 * Reports the visit when the factory screen starts, and passes each button press back to the view,
 * which does the navigating.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

public sealed class RiddleFabricViewPresenter(IRiddleFactoryView view, NotifyEvent notifyEvent)
{
    public void OnStart() => notifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("view_pre_factory"));

    public void OnCreateRiddle() => view.NavigateToCreateRiddleView();

    public void OnRateRiddle() => view.NavigateToRateRiddleView();
}
