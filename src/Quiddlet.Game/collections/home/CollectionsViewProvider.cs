using Zandrel.Core.Tutorial;
using Zandrel.Presentation.Screens.CollectionsView.Presentation;

namespace Zandrel.Presentation.Screens.CollectionsView.Providers;

public static class CollectionsViewProvider
{
    public static CollectionsViewPresenter Presenter(IHomeView view) => new(view)
    {
        Matches = ServiceProvider.MatchesRepository(),
        MatchService = ServiceProvider.Matches(),
        NotifyEvent = EventsProvider.NotifyEvent(),
        FirstMatchPhase = FirstVisit(FTUETutorialTypes.FirstMatch),
        SelectionModePhase = FirstVisit(FTUETutorialTypes.FirstSelectionClassicMode),
        CollectionPhase = FirstVisit(FTUETutorialTypes.Collection),
        Riddles = ServiceProvider.RiddlesRepository(),
        WonItems = ServiceProvider.WonCollectibleItemRepository(),
        LivesConsumer = ServiceProvider.UserLivesConsumer(),
        ErrorPopups = ServiceProvider.ErrorPopupProvider(),
    };

    private static FTUETutorialPhase FirstVisit(FTUETutorialTypes type) =>
        new(type, ServiceProvider.TutorialProgressService(), ServiceProvider.ProgressionService(), showAtHits: 1);
}
