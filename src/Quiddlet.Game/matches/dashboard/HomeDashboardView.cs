/*
 * Shows the dashboard and passes the player's input to its presenter, which decides what to load
 * and calls back through IHomeDashboardView. Enabling the tab subscribes the input and starts the
 * presenter; disabling it undoes both, and the same presenter is started again next time. The
 * presenter fills the match groups, and Bind gives each row the looks and clicks of its group. The
 * rest opens other screens and popups through the navigation service, setting them up before they
 * are navigated to.
 */
using System.Collections;
using Cartridge.Core.Domain.Matches;
using Package.ViewNavigator.Domain;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Cartridges;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.Tutorial;
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.BotChallengePopUp.Presentation;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.FriendChallengePopup.Presentation;
using Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;
using Zandrel.Presentation.Screens.HomeDashboardView.Presentation;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;

/// <summary>The home tab: the player's matches by whose turn it is, and the way to a new one.</summary>
public sealed partial class HomeDashboardView : EngineView, IHomeDashboardView
{
    private const int TutorialStages = 3;
    private const string SelectorReferral = "opponent_selector";

    private static readonly TimeSpan TutorialDelay = TimeSpan.FromSeconds(0.1);
    private static readonly TimeSpan LegacyNoticeDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Holds the input subscriptions made in OnEnabled, so that they do not pile up when the tab is
    /// shown again.
    /// </summary>
    private readonly Disposer _whileEnabled = new();
    private FirstMatchTutorialView? _firstMatchTutorial;

    public required Func<MatchListItem> RowTemplate { get; init; }
    public required FriendsView Friends { get; init; }
    public required IReadOnlyDictionary<MatchGroup, EngineItemLayoutsView> Groups { get; init; }

    /// <summary>Stands in the player's-turn group while that has no rows.</summary>
    public required SceneObject NothingToPlay { get; init; }

    public required EngineVerticalRefrescableScroll Scroll { get; init; }
    public required SceneObject LoadingSpinner { get; init; }
    public required SceneObject InputBlocker { get; init; }
    public required Button NewMatchButton { get; init; }

    public required MissionsButtonView MissionsButton { get; init; }

    public GameModesPopupView? GameModesPopup { get; set; }

    private static Navigator MainNavigator => EngineGlobalObjectsProvider.GetMainNavigator();

    /// <summary>
    /// Made at first use and then kept. The callbacks set up in OnCreated reach it through lambdas,
    /// so they do not create it early.
    /// </summary>
    private HomeDashboardViewPresenter Presenter => field ??= HomeDashboardViewProvider.Presenter(this);

    /// <summary>
    /// The empty notice is hidden when rows come in, but an empty list does not bring it back;
    /// ClearItemsFor does. Going from two rows to none therefore needs a clear, not just a fill
    /// with nothing.
    /// </summary>
    public void FillLayoutWithItemsFor(MatchGroup group, IReadOnlyList<DashboardMatchDataView> matches)
    {
        Groups[group].FillWithItems(RowTemplate, matches, (row, match) => Bind(row, match, group));
        if (group == MatchGroup.MY_TURN && matches.Count > 0)
            NothingToPlay.SetActive(false);
        RebuildLayout();
    }

    public void ClearFilledItemLayouts() => Groups.Keys.ForEach(ClearItemsFor);

    public void ClearItemsFor(MatchGroup group)
    {
        Groups[group].ClearItems();
        if (group == MatchGroup.MY_TURN)
            NothingToPlay.SetActive(true);
    }

    public void ShowItemLayout(MatchGroup group) => Groups[group].Show();

    public void HideItemLayout(MatchGroup group) => Groups[group].Hide();

    public void SetAddMatchesLayoutVisibilityFor(MatchGroup group, int matchesAvailableToAdd) =>
        Groups[group].SetAddMatchesLayoutVisibility(matchesAvailableToAdd);

    public void RebuildLayout()
    {
        // An inactive view skips the rebuild, as it has no running routine to wait in.
        if (IsActiveAndEnabled)
            StartRoutine(RebuildAtEndOfFrame());
    }

    /// <summary>
    /// Gives one value as soon as the navigator's current view contains this one. StartWith makes
    /// the first check at once; without it, an uncovered dashboard would still wait for the next
    /// update.
    /// </summary>
    public IObservable<Unit> WhenUncovered() => MainThread.EveryUpdate().AsUnit()
        .StartWith(Unit.Default)
        .Where(_ => Object.IsWithin(MainNavigator.CurrentView))
        .Take(1);

    public void ShowFriends()
    {
        Friends.Initialize();
        Friends.SetActive(true);
    }

    public void HideFriends() => Friends.Hide();

    public void HidenSpinner()
    {
        // A reply that arrives after the tab was left changes nothing, and OnEnabled shows the
        // spinner again in any case.
        if (IsActiveAndEnabled)
            LoadingSpinner.SetActive(false);
    }

    public void InitializeMission(IFTUETutorialPhase collectionTutorialPhase) => MissionsButton.Initialize();

    public void PlayCartridgeMatch(Maybe<IMatchStatus> status, GameMode mode, string referral)
    {
        // Closed before the check below, so that the tip goes away even when the match screen is
        // already open.
        _firstMatchTutorial?.Close();
        _firstMatchTutorial = null;
        // As from the collections: the mode may have been opened another way meanwhile.
        if (NavigationService.IsNavigated<CartridgeView>()) return;

        NavigationService.GetOrCreateInstance<CartridgeView>()
            .WithMatchStatus(status)
            .WithGameMode(mode)
            .WithReferral(referral)
            .Navigate(Navigator, NavigationType.PUSH, destroyOnUnload: true, useParentNavigator: true);
    }

    public void PlayNewGame(GameMode mode)
    {
        // Stops what was to follow the popup's entrance, since the player has already chosen.
        GameModesPopup?.RemoveInAnimationListeners();
        Presenter.OnPlayGameMode();
    }

    public void OpenOpponentSelectionPopup()
    {
        // A second tap must not set up the popup again while it is open.
        if (NavigationService.IsActive<OpponentSelectionView>())
            return;

        NavigationService.GetOrCreateInstance<OpponentSelectionView>()
            .WithRandomOpponentAction(() => Presenter.OnPlayNewMatch(SelectorReferral, opponentId: null, matchId: null))
            .WithSelectedOpponentAction((opponentId, matchId) => Presenter.OnPlayNewMatch(SelectorReferral, opponentId, matchId))
            .Navigate(Navigator, NavigationType.OVERLAY, useParentNavigator: true);
    }

    public void ShowBotChallengePopUp(IMatchStatus status) =>
        ShowChallenge<BotChallengePopupView>(status, "bot_challenge", BotChallengePopUpViewProvider.Presenter);

    public void ShowFriendChallengePopup(IMatchStatus status) =>
        ShowChallenge<FriendChallengePopupView>(status, "friend_challenge", FriendChallengePopupProvider.Presenter);

    /// <summary>
    /// The subscription lasts as long as the view, not just while the tab is shown, so after the
    /// half second it checks that the tab is still active. It also gives way to a default popup
    /// that is already open, whose instance it would otherwise take over and fill with its own
    /// text.
    /// </summary>
    public void ShowLegacyUserPopup() => MainThread.Timer(LegacyNoticeDelay)
        .Where(_ => IsActiveAndEnabled && !NavigationService.IsActive<DefaultPopupView>())
        .Subscribe(_ => NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(_ => Presenter.OnNewMatchClicked(), "TID_legacy_user_title", "TID_legacy_user_message", "TID_play")
            .Navigate(MainNavigator, NavigationType.OVERLAY, destroyOnUnload: true))
        .AddTo(this);

    public void ShowFirstMatchTutorial()
    {
        _firstMatchTutorial = NavigationService.GetOrCreateInstance<FirstMatchTutorialView>()
            .Navigate(MainNavigator, NavigationType.OVERLAY, destroyOnUnload: true);

        // The welcome tip leads to the first match and has no way out but that: over it, Escape asks whether to quit, as
        // it does on this screen. Given before the tip's own, this action is the one that stays.
        _firstMatchTutorial.Object.GetOrAdd<BackBehaviour>().CloseGame(AskToQuit);
        // Stages count from zero, so with three of them the key is 2: the last stage points at the
        // new game button.
        _firstMatchTutorial.Initialize(() => { }, () => { }, TutorialStages, new() { [TutorialStages - 1] = [NewMatchButton.Object] });
    }

    protected override void OnCreated()
    {
        foreach (var (group, list) in Groups)
            list.Initialize(() => Presenter.AddMatches(group));

        Scroll.Initialize();
        // Tied to the view's life, so a language change is also noticed while another tab is
        // showing.
        EventsProvider.EventObservable().OfType<LanguageChangedEvent>().Subscribe(_ => FollowLanguage()).AddTo(this);
        Object.GetOrAdd<BackBehaviour>().CloseGame(AskToQuit);
    }

    protected override void OnEnabled()
    {
        // Shown before the presenter starts, so that a quick answer can hide it again.
        LoadingSpinner.SetActive(true);
        Scroll.OnRefresh().Subscribe(_ => Presenter.OnRefresh()).AddTo(_whileEnabled);
        NewMatchButton.OnClickAsObservable().Subscribe(_ => Presenter.OnNewMatchClicked()).AddTo(_whileEnabled);
        Presenter.OnStart();
        Scroll.ResetScrollPosition();
    }

    protected override void OnDisabled()
    {
        _whileEnabled.Dispose();
        // The presenter is kept and gets OnStart at the next enabling, so its Dispose must leave
        // it fit to be started again.
        Presenter.Dispose();
    }

    protected override void DidAppear()
    {
        // Coming back from a match, the blocker may still be on from the versus cover.
        InputBlocker.SetActive(false);
        RegisterLifeCycleSubscriptions(
            MainThread.Timer(TutorialDelay)
                .SelectMany(_ => WhenUncovered())
                .Where(_ => Object.ActiveInHierarchy)
                .Subscribe(_ => Presenter.ShowStartTutorial()));
    }

    /// <summary>
    /// Click subscriptions are tied to the row, so they end with it when the list is made anew.
    /// </summary>
    private void Bind(MatchListItem row, DashboardMatchDataView model, MatchGroup group)
    {
        row.Initialize();
        switch (group)
        {
            // Must stand before the plain MY_TURN case, which would otherwise take these matches
            // too. A turn on its way gets no play action, so it cannot be played a second time.
            case MatchGroup.MY_TURN when TurnsOnRecord.IsOnItsWay(model.MatchId):
                row.SetAsOnItsWay(model);
                break;
            case MatchGroup.MY_TURN:
                row.SetAsMyTurn(model);
                row.OnPlayClicked().Subscribe(_ => Presenter.OnPlayMatch(model.Match.Match, HomeDashboardViewPresenter.HomeReferral)).AddTo(row);
                break;
            case MatchGroup.OPPONENT_TURN:
                row.SetAsWaiting(model);
                break;
            case MatchGroup.ENDED:
                row.SetAsEnded(model);
                row.OnRematch().Subscribe(_ => Presenter.OnRematch(model.Match)).AddTo(row);
                break;
        }
    }

    /// <summary>
    /// Shared by both challenges; the type picks which kept instance is used. No reject action is
    /// given, so turning a challenge down just closes the popup.
    /// </summary>
    private void ShowChallenge<T>(IMatchStatus status, string referral, Func<IChallengePopUpView, IChallengePopUpPresenter> presenter)
        where T : ChallengePopupView
    {
        var popup = NavigationService.GetOrCreateInstance<T>();
        popup.WithMatchStatus(status)
            .WithAcceptAction(() => Presenter.OnPlayMatch(status, referral))
            .WithChallengePopupPresenterProviderAction(presenter);
        // Comes after the setup, because the popup reads the match and the presenter factory when
        // it appears and throws if one is missing.
        popup.Navigate(MainNavigator, NavigationType.OVERLAY, destroyOnUnload: true);
    }

    private void AskToQuit() => Presenter.ShowQuitPopUp();

    private void FollowLanguage()
    {
        // The rows are loaded again because their texts were set from code. A hidden tab can skip
        // this, since OnEnabled starts the presenter anyway.
        if (IsActiveAndEnabled)
            Presenter.OnStart();
        this.RefreshTexts();
    }

    private IEnumerator RebuildAtEndOfFrame()
    {
        // Waits so that the changes made to the groups in this frame are in place when the scroll
        // is measured.
        yield return Wait.EndOfFrame;
        Layout.Rebuild(Scroll);
    }
}
