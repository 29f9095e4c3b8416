/*
 * Runs the home screen: it loads the player's matches, shows them in groups, opens games and
 * offers popups. OnStart subscribes to MatchesLoadedEvent and starts the load. The event redraws
 * the groups, while the end of the load waits for an uncovered screen and then offers the legacy
 * notice, a friend challenge or a bot challenge, one at most. Games open through PlayMatch, which
 * holds back a match whose turn is still being sent and goes through the lives consumer; won
 * matches and the tutorial's game go straight to the view. MatchGroups keeps the record of shown
 * rows, and one disposer holds the screen's subscriptions.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.Bonus;
using Zandrel.Core.Bots;
using Zandrel.Core.Friends;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Actions;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Core.Tutorial;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.Service;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.SettingsProfilePopup;
using Zandrel.Tests.Editor.BotChallenge;
using Zideder.Core.Domain.Matches;

namespace Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

public sealed class HomeDashboardViewPresenter(IHomeDashboardView view)
{
    public const string HomeReferral = "home";

    private const string LegacyNoticeKey = "legacy_user_shown";
    /// <summary>
    /// Exclusive bound for the legacy notice: campaign 33 still qualifies, 34 doesn't, and a null
    /// number is turned away by the same pattern.
    /// </summary>
    private const int FirstCurrentCampaign = 34;

    /// <summary>
    /// OnStart disposes this and then adds to it again, so it has to stay usable after Dispose.
    /// </summary>
    private readonly Disposer _disposable = new();

    public required IQdxGetMatches GetMatches { private get; init; }
    public required NotifyEvent NotifyEvent { private get; init; }
    public required IMatchService MatchService { private get; init; }
    public required IFriendsService FriendsService { private get; init; }
    public required UserLivesConsumer LivesConsumer { private get; init; }
    public required IFeature Feature { private get; init; }
    public required IFTUETutorialPhase CollectionTutorialPhase { private get; init; }
    public required ITutorialPhase FirstMatchTutorialPhase { private get; init; }
    public required IObservable<Event> Events { private get; init; }
    public required IBotMatchRepository BotMatchRepository { private get; init; }
    public required IBotsService Bots { private get; init; }
    public required IPlayerPrefs PlayerPrefs { private get; init; }
    public required CampaignService Campaign { private get; init; }
    public required IFriendChallengeRepository FriendChallengeRepository { private get; init; }
    public required IUserProfileService UserProfileService { private get; init; }
    public required IErrorPopupProvider ErrorPopupProvider { private get; init; }
    public required IBonusService BonusService { private get; init; }

    /// <summary>
    /// Built on first use, because the required properties it takes are set only after the
    /// constructor and the field initialisers have run.
    /// </summary>
    private MatchGroups Groups => field ??= new(view, GetMatches, Feature);

    public void OnStart()
    {
        // A change of language starts the screen again without stopping it.
        _disposable.Dispose();
        // Subscribed before the load starts, so that an event raised during the load isn't missed.
        // The values of LoadMatches itself are ignored: the rows are redrawn by this event alone,
        // and AfterLoad runs only if the load completes without an error.
        Events.OfType<MatchesLoadedEvent>().Subscribe(_ => Refresh()).AddTo(_disposable);
        MatchService.LoadMatches().Subscribe(_ => { }, Log.Exception, AfterLoad).AddTo(_disposable);
        StartFriends();
        view.InitializeMission(CollectionTutorialPhase);
        // Zero or fewer seconds left means that the bonus is available. If the request fails, the
        // error is logged and no navigation event is sent.
        BonusService.GetRemainingSeconds()
            .CatchIgnore(Log.Exception)
            .Subscribe(seconds => NotifyEvent.Execute(NavigationEventsProvider.NavigateToHome(isDailyBonusAvailable: seconds <= 0)))
            .AddTo(_disposable);
    }

    public void Dispose()
    {
        _disposable.Dispose();
        Groups.HideAll();
    }

    /// <summary>
    /// Adds up to five more rows to one group, after those it already shows.
    /// </summary>
    public void AddMatches(MatchGroup group) => Groups.Fill(MatchGroups.ShowMoreItemsQuantity, group);

    /// <summary>
    /// Leaves the ENDED rows alone; only Refresh clears and fills that group again.
    /// </summary>
    public void ClearItems() => MatchGroups.Ongoing.ForEach(Groups.Clear);

    /// <summary>From the list in memory, which the tab bar keeps fresh.</summary>
    public void ReloadMatches() => Groups.Fill(MatchGroups.MaxItemsToShow, MatchGroups.Ongoing);

    public void OnRefresh()
    {
        // Must come before the reload. Fill skips matches that are on record as shown, so without
        // the clearing it would add up to three further rows to each group instead of drawing the
        // first three anew.
        ClearItems();
        ReloadMatches();
    }

    public void OnPlayMatch(IMatchStatus status, string referral) => PlayMatch(Maybe.Some(status), referral);

    /// <summary>Looking at a won match costs no life.</summary>
    public void OnPlayCartridgeMatch(IMatchStatus status, ITurnBasedMatch match)
    {
        // This way also skips PlayMatch's check for a turn on its way, and opens the match in its
        // own game mode instead of the fixed one.
        if (match.UserWon)
            view.PlayCartridgeMatch(Maybe.Some(status), match.GameMode, HomeReferral);
        else
            OnPlayMatch(status, HomeReferral);
    }

    // Marked as a bot match whoever the opponent is: that is the opponent type that rematches are reported with.
    public void OnRematch(ITurnBasedMatch match) => match.PlayMatch(previous =>
        OnPlayMatch(NewMatch(userId: "", previous.OpponentId, GetIsPlayingVsFriend(previous.OpponentId), isRematch: true), HomeReferral));

    public void OnNewMatchClicked()
    {
        // While the first match tutorial is due, a game starts directly, without the opponent
        // popup or the lives consumer.
        if (FirstMatchTutorialPhase.ShouldShow(checkLevel: true))
        {
            // Even with every mode switched off: this button is the tutorial's only way out.
            view.PlayNewGame(Feature.GetGameModes().FirstOrDefault());
            return;
        }

        NotifyEvent.Execute(NavigationEventsProvider.OponentSelectorPopup());
        view.OpenOpponentSelectionPopup();
    }

    public void OnPlayGameMode() => PlayMatch(Maybe<IMatchStatus>.None, HomeReferral);

    /// <summary>
    /// No opponent id starts a game without a status, even if a match id is given. An opponent id
    /// alone asks for a new match against that opponent. With both, the existing match is opened,
    /// and if the list in memory doesn't have it, nothing happens.
    /// </summary>
    public void OnPlayNewMatch(string referral, string? opponentId, string? matchId)
    {
        if (string.IsNullOrEmpty(opponentId))
            PlayMatch(Maybe<IMatchStatus>.None, referral);
        else if (string.IsNullOrEmpty(matchId))
            OnPlayMatch(NewMatch(userId: "", Maybe.Some(opponentId), GetIsPlayingVsFriend(Maybe.Some(opponentId))), referral);
        else
            FindMatch(matchId).Do(status => OnPlayMatch(status, referral));
    }

    public bool TutorialIsEnabled() => FirstVisitTutorials.AreEnabled;

    public void ShowTutorials()
    {
        FirstMatchTutorialPhase.Hit();
        if (FirstMatchTutorialPhase.ShouldShow(checkLevel: true))
            view.ShowFirstMatchTutorial();
    }

    public void ShowStartTutorial()
    {
        if (TutorialIsEnabled())
            ShowTutorials();
    }

    /// <summary>
    /// The friend challenge goes first, and the bot challenge is tried only when there was none to
    /// show, so the two never open together.
    /// </summary>
    public void ShowChallengePopUp()
    {
        if (!OfferFriendChallenge())
            OfferBotChallenge();
    }

    public void ShowFriendChallengeError(Exception exception) =>
        ErrorPopupProvider.OpenInAppErrorPopUp(exception, "FriendChallengePopup", "TID_error", "TID_exception_fallback", "TID_continue_", () => { });

    public void ShowQuitPopUp()
    {
        // Keeps a repeated request from stacking a second dialog, and the quit question from
        // covering a popup listed in IsPopupOpen.
        if (IsPopupOpen())
            return;

        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(QuitIf, "TID_exit", "exit_app_confirmation", "TID_accept", "TID_cancel")
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY, destroyOnUnload: true);

        static void QuitIf(bool accepted)
        {
            if (accepted)
                App.Quit();
        }
    }

    /// <summary>
    /// A popup that should hold back the quit dialog has to be added to this list, as each type is
    /// asked for by name.
    /// </summary>
    private static bool IsPopupOpen() => NavigationService.IsActive<DefaultPopupView>()
        || NavigationService.IsActive<SettingsProfilePopupView>()
        || NavigationService.IsActive<OpponentSelectionView>()
        || NavigationService.IsActive<BotChallengePopupView>()
        || NavigationService.IsActive<FriendChallengePopupView>();

    /// <summary>Stands for a match that doesn't exist yet: a game mode takes a finished status as the wish for a new one.</summary>
    private static MatchStatus NewMatch(string userId, Maybe<string> opponentId, OpponentType opponentType, bool isRematch = false) => new(
        matchId: "",
        userId,
        opponentId,
        userScore: 0,
        opponentScore: 0,
        isFinished: true,
        hasBot: isRematch,
        isMyTurn: !isRematch,
        Clock.Now.Ticks,
        opponentType);

    /// <summary>
    /// The deferred Refresh is called only once the pending requests have been accepted, so it asks
    /// for the friends as they are afterwards. If accepting fails, Concat never reaches it and the
    /// error is only logged.
    /// </summary>
    private void StartFriends()
    {
        if (!Feature.IsInviteFriendsAvailable())
        {
            view.HideFriends();
            return;
        }

        // Outlives the screen: an invitation shouldn't be left half accepted because a match was opened.
        FriendsService.AcceptPendingFriendRequests().AsUnit().Concat(Observable.Defer(() => FriendsService.Refresh().AsUnit()))
            .CatchIgnore(Log.Exception)
            .Subscribe();
        view.ShowFriends();
    }

    private void Refresh()
    {
        // Groups are hidden and their records cleared before Fill, which would otherwise skip the
        // matches already on record. Rows added with AddMatches go too: a group that had grown to
        // eight rows comes back with at most three.
        Groups.HideAll();
        Groups.ClearAll();
        view.HidenSpinner();
        Groups.Fill(MatchGroups.MaxItemsToShow, MatchGroups.All);
        view.RebuildLayout();
    }

    // By the time the list arrives the player may be busy with a popup.
    private void AfterLoad() => view.WhenUncovered().Subscribe(_ =>
    {
        // When the notice is shown, the challenges wait for a later load; they are still stored,
        // since nothing here has reset them.
        if (!OfferLegacyNotice())
            ShowChallengePopUp();
    }).AddTo(_disposable);

    private bool OfferLegacyNotice()
    {
        if (PlayerPrefs.GetBool(LegacyNoticeKey))
            return false;

        // Set before the campaign is checked, so the question is settled once: a player who
        // doesn't qualify now isn't checked again while the flag is kept.
        PlayerPrefs.Set(LegacyNoticeKey, true);
        // Only a numbered campaign from before the change says that the player knew the old game.
        if (Campaign.Segment.Length == 0 || Campaign.Segment.Contains("CONTROL") || Campaign.GetCampaignNumber() is not < FirstCurrentCampaign)
            return false;

        NotifyEvent.Execute(NavigationEventsProvider.LegacyUserPopup(Campaign.Campaign, Campaign.Segment));
        view.ShowLegacyUserPopup();
        return true;
    }

    private bool OfferFriendChallenge()
    {
        // One match is enough. With none, the stored challenge is kept for a later attempt,
        // because Reset isn't reached.
        if (GetMatches.Execute().Count == 0)
            return false;

        Log.Info("FriendChallenge: Has more than one match");
        if (FriendChallengeRepository.Get() is not { HasValue: true } friendId)
            return false;

        Log.Info("FriendChallenge: Has friend challenge");
        var status = NewMatch(UserProfileService.Get().Value.Id, friendId, OpponentType.friend);
        Log.Info("FriendChallenge: Has created match");
        view.ShowFriendChallengePopup(status);
        Log.Info("FriendChallenge: Has shown popup");
        // Reset only after the popup has been shown, so an exception on the way leaves the
        // challenge stored.
        FriendChallengeRepository.Reset();
        Log.Info("FriendChallenge: Has reset friend challenge repository");
        return true;
    }

    /// <summary>A challenge whose match or bot has gone is forgotten.</summary>
    private void OfferBotChallenge() => BotMatchRepository.Get()
        .SelectMany(FindMatch)
        .Where(status => status.OpponentId.SelectMany(Bots.GetBot).HasValue)
        .Do(view.ShowBotChallengePopUp)
        .DoWhenAbsent(BotMatchRepository.Reset);

    /// <summary>
    /// Searches the list in memory and gives an empty result for an unknown id, where
    /// Execute(matchId) would throw. Both callers rely on that to do without the match.
    /// </summary>
    private Maybe<IMatchStatus> FindMatch(string matchId) =>
        GetMatches.Execute().FirstMaybe(match => match.Id == matchId).Select(match => match.Match);

    private void PlayMatch(Maybe<IMatchStatus> status, string referral)
    {
        // An absent status has no turn to wait for and counts as false. The return below comes
        // before the lives consumer, so a refused tap doesn't reach it.
        if (status.Select(known => TurnsOnRecord.IsOnItsWay(known.MatchId)).OrElse(false))
        {
            Log.Info("The match's last turn is still on its way, so it can't be played yet");
            return;
        }

        status.Do(known => FriendsService.SetOpponentType(known.OpponentId));
        // The opening is handed over as a callback, so the game appears only if and when the
        // consumer runs it.
        LivesConsumer.Invoke(() => view.PlayCartridgeMatch(status, GameMode.ZIDEDER, referral));
    }

    /// <summary>
    /// Compares the stored name with the enum's member names, so renaming a member would stop older
    /// stored values from matching. A stored "bot" gives bot; a name that isn't listed, or none,
    /// gives random.
    /// </summary>
    private OpponentType GetIsPlayingVsFriend(Maybe<string> opponentId) => PlayerPrefs.GetOpponentTypeName(opponentId) switch
    {
        nameof(OpponentType.friend) => OpponentType.friend,
        nameof(OpponentType.facebook_friend) => OpponentType.facebook_friend,
        nameof(OpponentType.bot) => OpponentType.bot,
        _ => OpponentType.random,
    };
}
