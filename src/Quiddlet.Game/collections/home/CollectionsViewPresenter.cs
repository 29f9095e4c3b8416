/*
 * Decides what the collections screen shows on arrival and how a game is started from it, leaving
 * the display to an IHomeView. ShowStartTutorial picks one of two tutorials or the won item. Both
 * ways into a game subscribe to the view's loading cover, close it when the stream ends, and
 * navigate only if it completes.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.Collectibles;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Core.Tutorial;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;

namespace Zandrel.Presentation.Screens.CollectionsView.Presentation;

public sealed class CollectionsViewPresenter(IHomeView view)
{
    private static readonly TimeSpan RiddlePollInterval = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan LongestRiddleWait = TimeSpan.FromSeconds(15);

    public required IMatches Matches { private get; init; }

    public required IMatchService MatchService { private get; init; }

    public required NotifyEvent NotifyEvent { private get; init; }

    public required ITutorialPhase FirstMatchPhase { private get; init; }

    public required ITutorialPhase SelectionModePhase { private get; init; }

    public required ITutorialPhase CollectionPhase { private get; init; }

    public required IRiddles Riddles { private get; init; }

    public required WonCollectibleItemRepository WonItems { private get; init; }

    public required UserLivesConsumer LivesConsumer { private get; init; }

    public required IErrorPopupProvider ErrorPopups { private get; init; }

    public void NotifyEventNavigateToCollections() => NotifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("view_collections"));

    /// <summary>Shows a tutorial that is due, and any won item. After the first-match tutorial the item waits for another visit.</summary>
    public void ShowStartTutorial()
    {
        // The checks run in order and stop at the first that holds: while the first-match tutorial
        // is due, the collection phase isn't even hit, and with tutorials disabled neither is.
        if (FirstVisitTutorials.AreEnabled && IsDue(FirstMatchPhase))
            view.ShowFirstMatchTutorial();
        else if (FirstVisitTutorials.AreEnabled && IsDue(CollectionPhase))
            view.ShowCollectionTutorial(onClose: ShowWinItemPopup);
        else
            ShowWinItemPopup();
    }

    public void ShowFirstSelectionModeTutorial()
    {
        if (FirstVisitTutorials.AreEnabled)
            SelectionModePhase.Hit();
    }

    /// <summary>
    /// Loading starts only when LivesConsumer runs the callback.
    /// </summary>
    public void OnPlayGameMode(GameMode gameMode) => LivesConsumer.Invoke(() => view.ShowLoading()
        .DoOnTerminate(view.CloseLoading)
        .Subscribe(_ => { }, () => view.NavigateToCartridge(Maybe<IMatchStatus>.None, gameMode)));

    /// <summary>
    /// The merged stream completes once a riddle is there and the screen is covered, whichever
    /// comes last. A timeout ends it early: the cover is closed and the error popup opens in place
    /// of the game.
    /// </summary>
    public void OnSinglePlayerNewMatch() => WaitUntilAnyRiddleIsLoaded().Merge(view.ShowLoading())
        .DoOnTerminate(view.CloseLoading)
        .Subscribe(_ => { }, error => ErrorPopups.OpenGenericInAppErrorPopUp(error, "NewSinglePlayerMatchInCollectionsView"), StartSinglePlayer);

    /// <summary>
    /// Asking has a side effect: the phase is hit first, so the answer already reflects this visit.
    /// </summary>
    private static bool IsDue(ITutorialPhase phase)
    {
        phase.Hit();
        return phase.ShouldShow(checkLevel: true);
    }

    private void ShowWinItemPopup()
    {
        if (!WonItems.Get().TryGet(out var won))
            return;

        // Emptied before the popup is requested, so the same item isn't presented again on the
        // next visit.
        WonItems.Reset();
        view.ShowWinItemPopup(won);
    }

    /// <summary>
    /// Completes at once if a riddle is loaded, and otherwise looks every 200 ms, about 75 times in
    /// 15 seconds. Timeout comes after the filter, so fruitless looks don't restart its clock.
    /// </summary>
    private IObservable<Unit> WaitUntilAnyRiddleIsLoaded() => Riddles.GetCount() > 0
        ? Observable.Empty<Unit>()
        : MainThread.Interval(RiddlePollInterval).Where(_ => Riddles.GetCount() > 0).Take(1).Timeout(LongestRiddleWait).AsUnit();

    private void StartSinglePlayer()
    {
        view.NavigateToSinglePlayer();
        NotifyEvent.Execute(GameplayEventsProvider.NewGame(
            referral: "home",
            hasBot: false,
            type: "normal",
            opponentId: Maybe<string>.None,
            pendingGames: MatchService.GetMyTurnMatchesFrom(Matches.GetAll()).Count,
            isFriend: false,
            matchId: "",
            gameMode: "single",
            automaticBotMatch: false,
            isRematch: false));
    }
}
