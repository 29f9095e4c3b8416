/*
 * Assembles the presenter for a given view from the game's shared providers, so that neither the
 * view nor the presenter has to look up services.
 */
using Zandrel.Core.Tutorial;
using Zandrel.Presentation.Screens.CollectionsView.Presentation;

namespace Zandrel.Presentation.Screens.CollectionsView.Providers;

public static class CollectionsViewProvider
{
    /// <summary>
    /// The three phases have the same type, so the compiler won't notice if two are swapped; each
    /// must keep the tutorial type that its property stands for.
    /// </summary>
    public static CollectionsViewPresenter Presenter(IHomeView view) => new(view)
    {
        Matches = ServiceProvider.MatchesRepository(),
        MatchService = ServiceProvider.Matches(),
        NotifyEvent = EventsProvider.NotifyEvent(),
        FirstMatchPhase = FirstVisitTutorials.Phase(FTUETutorialTypes.FirstMatch),
        SelectionModePhase = FirstVisitTutorials.Phase(FTUETutorialTypes.FirstSelectionClassicMode),
        CollectionPhase = FirstVisitTutorials.Phase(FTUETutorialTypes.Collection),
        Riddles = ServiceProvider.RiddlesRepository(),
        WonItems = ServiceProvider.WonCollectibleItemRepository(),
        LivesConsumer = ServiceProvider.UserLivesConsumer(),
        ErrorPopups = ServiceProvider.ErrorPopupProvider(),
    };
}
