/*
 * Wires the home screen's presenter to its view, taking the dependencies from the service, event
 * and tutorial providers.
 */
using Zandrel.Core.Tutorial;
using Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

namespace Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;

public static class HomeDashboardViewProvider
{
    /// <summary>
    /// Each call makes a new presenter with its own subscriptions and row records, so the caller
    /// has to keep the one it started in order to dispose it. The properties are required, so a
    /// dependency added to the presenter but forgotten here fails to compile.
    /// </summary>
    public static HomeDashboardViewPresenter Presenter(IHomeDashboardView view) => new(view)
    {
        GetMatches = ServiceProvider.GetMatches(),
        NotifyEvent = EventsProvider.NotifyEvent(),
        MatchService = ServiceProvider.Matches(),
        FriendsService = ServiceProvider.FriendsService(),
        LivesConsumer = ServiceProvider.UserLivesConsumer(),
        Feature = ServiceProvider.Feature(),
        CollectionTutorialPhase = FirstVisitTutorials.Phase(FTUETutorialTypes.Collection),
        FirstMatchTutorialPhase = FirstVisitTutorials.Phase(FTUETutorialTypes.FirstMatch),
        Events = EventsProvider.EventObservable(),
        BotMatchRepository = ServiceProvider.BotMatchRepository(),
        Bots = ServiceProvider.BotsService(),
        PlayerPrefs = ServiceProvider.PlayerPrefs(),
        Campaign = ServiceProvider.Campaign(),
        FriendChallengeRepository = ServiceProvider.FriendChallengeRepository(),
        UserProfileService = ServiceProvider.UserProfileService(),
        ErrorPopupProvider = ServiceProvider.ErrorPopupProvider(),
        BonusService = ServiceProvider.BonusService(),
    };
}
