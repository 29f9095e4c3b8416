/*
 * Builds the riddle rating screen and its presenter, which gets its riddles from the API or, if a
 * setting says so, from memory.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Riddles.Infrastructure;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

public static class RateRiddleViewProvider
{
    public const string Template = "Zandrel/Presentation/RiddleFactory/RateRiddleView";

    /// <summary>
    /// The presenter asks for more riddles when taking a card leaves exactly this many in its
    /// queue.
    /// </summary>
    private const int MinRiddlesCount = 3;

    public static RateRiddleView View() => ViewSettingsProvider.Screen<RateRiddleView>(Template);

    public static RateRiddleViewPresenter Presenter(IRateRiddleView view) =>
        new(view, Source(), EventsProvider.NotifyEvent(), MinRiddlesCount, "rater");

    /// <summary>
    /// The settings are read anew for each presenter.
    /// </summary>
    private static IRiddleAPI Source() => QdxSettings.GetBoolOrDefault("forceRiddlesToRate")
        ? new InMemoryRiddleAPI(null, QdxSettings.GetIntOrDefault("forceRiddlesToRateCount"))
        : ServiceProvider.RiddlesApi();
}
