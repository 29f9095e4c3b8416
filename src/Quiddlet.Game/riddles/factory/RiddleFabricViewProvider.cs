using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

public static class RiddleFabricViewProvider
{
    /// <summary>The registry and the tab bar know this view by different names.</summary>
    public static RiddleFactoryView View() => ViewSettingsProvider.Screen<RiddleFactoryView>("RiddleFabricView").Named("RiddleFactoryView");

    public static RiddleFabricViewPresenter Presenter(IRiddleFactoryView view) => new(view, EventsProvider.NotifyEvent());
}
