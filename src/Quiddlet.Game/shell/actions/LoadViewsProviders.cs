/*
 * Hands the navigation service one factory method for each screen and popup, grouped by feature.
 * ActionsProvider.LoadJobs runs Execute as its third job, after the account and the local
 * properties, and the Facebook and friend-link jobs start only once it has completed. Execute
 * wraps Register, which does all the work in one pass and keeps no state of its own. A new screen
 * needs its own line in Register before anything navigates to it.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.AppRater.EngineDelivery;
using Zandrel.Presentation.Popups.BonusReward.Providers;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.FriendChallengePopup.Presentation;
using Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Providers;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.SettingsProfilePopup;
using Zandrel.Presentation.Popups.TimeOutPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Results;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Login;
using Zandrel.Presentation.Screens.Missions.Providers;
using Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;
using Zandrel.Presentation.Screens.Shop.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Zandrel.Core.MainApplication.Actions;

/// <summary>Tells the navigation service how to make each screen and popup. None is made until it is asked for.</summary>
public sealed class LoadViewsProviders
{
    /// <summary>
    /// An exception from any registration arrives as an InitializationException tagged "LoadViews",
    /// which ends the chain of loading jobs at this point.
    /// </summary>
    public IObservable<Unit> Execute() =>
        CreateObservable.FromAction(Register).SelectError(error => new InitializationException("LoadViews", error));

    /// <summary>
    /// A retry of the loading jobs subscribes to the whole chain again, so this can run more than
    /// once in a run, even when the job that failed was a later one.
    /// </summary>
    private static void Register()
    {
        Log.Info("Load views providers");

        // Shell
        NavigationService.AddViewProvider(SpinnerLoadingProvider.View);
        // The method itself is passed, without parentheses. Writing View() would build the view
        // during loading and pass the result instead of the factory.
        NavigationService.AddViewProvider(TabBarViewProvider.View);

        // Accounts
        NavigationService.AddViewProvider(LoginViewProvider.View);
        NavigationService.AddViewProvider(SettingsProfilePopupViewProvider.View);

        // Lives and second chances
        NavigationService.AddViewProvider(NoMoreLivesPopupviewProvider.View);
        // The trivia and toboggan popups share a provider class but have separate factories, so
        // each needs its own line.
        NavigationService.AddViewProvider(SecondChancePopupViewProvider.ViewForTrivia);
        NavigationService.AddViewProvider(SecondChancePopupViewProvider.ViewForToboggan);

        // Tutorials
        NavigationService.AddViewProvider(TutorialViewProvider.FirstMatch);
        // TutorialTemplates has methods of the same names that build the overlays directly; the
        // ones registered here go through a path in TutorialViewProvider.
        NavigationService.AddViewProvider(TutorialViewProvider.Collection);
        NavigationService.AddViewProvider(TutorialViewProvider.FirstTrinket);
        NavigationService.AddViewProvider(TutorialViewProvider.FirstTrinketWon);
        NavigationService.AddViewProvider(TutorialViewProvider.FirstInstantMatch);

        // Shop
        NavigationService.AddViewProvider(ShopViewProvider.View);
        NavigationService.AddViewProvider(BonusRewardViewProvider.View);

        // Riddles
        NavigationService.AddViewProvider(RiddleFabricViewProvider.View);
        NavigationService.AddViewProvider(CreateRiddleViewProvider.View);
        NavigationService.AddViewProvider(RateRiddleViewProvider.View);
        NavigationService.AddViewProvider(ReportOptionsPopupViewProvider.View);
        NavigationService.AddViewProvider(SinglePlayerHomeViewProvider.View);
        // The factory sits on SinglePlayerRoundView itself, not on a separate provider class as
        // for its neighbours.
        NavigationService.AddViewProvider(SinglePlayerRoundView.View);
        NavigationService.AddViewProvider(LoseTurnPopupViewProvider.View);
        NavigationService.AddViewProvider(TimeOutPopupViewProvider.View);

        // Matches
        NavigationService.AddViewProvider(CartridgeProvider.View);
        NavigationService.AddViewProvider(GameModesPopupProvider.View);
        NavigationService.AddViewProvider(OpponentSelectionViewProvider.View);
        NavigationService.AddViewProvider(BotChallengePopUpViewProvider.View);
        NavigationService.AddViewProvider(FriendChallengePopupProvider.View);
        NavigationService.AddViewProvider(ResultPopupProviders.WinMatch);
        // Winning a match with and without a trinket are separate popups with separate factories.
        NavigationService.AddViewProvider(ResultPopupProviders.WinTrinketAndMatch);
        NavigationService.AddViewProvider(ResultPopupProviders.WinStage);

        // Collections and missions
        NavigationService.AddViewProvider(WinItemPopupViewProvider.View);
        NavigationService.AddViewProvider(MissionsContainerViewProvider.View);
        // The discard popup comes from the same provider class as the missions screen but is
        // registered apart from it.
        NavigationService.AddViewProvider(MissionsContainerViewProvider.DiscardMissionPopupView);

        // Rating
        NavigationService.AddViewProvider(PreRaterViewProvider.View);
        NavigationService.AddViewProvider(PreRaterViewProvider.RateDialog);
    }
}
