/*
 * Runs the collections tab and carries out what its presenter decides. Each time the tab appears,
 * DidAppear makes a new presenter and registers the tutorial timer, the new-game button and a
 * watch on the pager. The presenter calls back through ICollectionsView to cover the screen,
 * navigate, or show a tutorial or a won item. The watch and the won-item routine share
 * _collectionScrollAnimationFinished, which is set when the pager has opened and cleared when the
 * tab goes away.
 */
using System.Collections;
using Cartridge.Core.Domain.Matches;
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Cartridges;
using Zandrel.Core.Collectibles;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Navigators.Transitions;
using Zandrel.Presentation.Modules.Collectibles;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.WinItemPopup;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.Presentation;
using Zandrel.Presentation.Screens.CollectionsView.Providers;
using Zandrel.Presentation.Screens.Missions.EngineDelivery;
using Lobby = Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views.SinglePlayerHomeView;

namespace Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Views;

/// <summary>The collections tab. It shows off a newly won item, and a game can be started from it.</summary>
public sealed class CollectionsView : EngineView, ICollectionsView
{
    private const int FirstMatchStages = 3;
    private const int CollectionStages = 4;

    private static readonly TimeSpan TutorialDelay = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// Lasts from DidLoad to DidUnload, unlike the subscriptions made on each appearance, so a
    /// change of language is also handled while the tab is loaded but not showing.
    /// </summary>
    private readonly Disposer _whileLoaded = new();
    private FirstMatchTutorialView? _firstMatchTutorialView;
    private TransitionFullScreenCardShuffle? _loadingTransition;
    private bool _collectionScrollAnimationFinished;

    public required Button NewMatchButton { get; init; }

    public required SceneObject CollectionProgressBar { get; init; }

    /// <summary>Hidden unless it is initialised; the dashboard has the one that players use.</summary>
    public required MissionsButtonView MissionsButton { get; init; }

    public required CollectionScroll CollectionScroll { get; init; }

    public required SceneObject BlockInputObj { get; init; }

    private static Navigator MainNavigator => EngineGlobalObjectsProvider.GetMainNavigator();

    public void NavigateToSinglePlayer() =>
        NavigationService.GetOrCreateInstance<Lobby>().AsLobby().Navigate(Navigator, useParentNavigator: true);

    public void NavigateToCartridge(Maybe<IMatchStatus> matchStatus, GameMode gameMode)
    {
        // Another way in may have opened the mode while this one waited for its loading screen. Asking for the instance
        // would hide that one.
        if (NavigationService.IsNavigated<CartridgeView>()) return;

        NavigationService.GetOrCreateInstance<CartridgeView>()
            .WithMatchStatus(matchStatus)
            .WithGameMode(gameMode)
            .Navigate(Navigator, destroyOnUnload: true, useParentNavigator: true);
    }

    /// <summary>
    /// Deferred, so the transition starts on subscription and not on the call. The subject
    /// completes when the screen is covered, and the presenter waits for that completion before it
    /// navigates.
    /// </summary>
    public IObservable<Unit> ShowLoading() => Observable.Defer(() =>
    {
        var covered = new Subject<Unit>();
        _loadingTransition = new();
        _loadingTransition.In(onComplete: covered.OnCompleted);
        return covered.AsSingleUnit();
    });

    public void InitializeMission() => MissionsButton.Initialize();

    /// <summary>
    /// Does nothing if no loading has been started yet.
    /// </summary>
    public void CloseLoading() => _loadingTransition?.Out();

    public void ShowFirstMatchTutorial()
    {
        // Kept so that OpenGameModePopup can close the tutorial when the player taps the button it
        // points at.
        _firstMatchTutorialView = Overlay(NavigationService.GetOrCreateInstance<FirstMatchTutorialView>());
        // Stages count from 0, so with three of them the key is 2: only the last stage points at
        // the new-game button.
        _firstMatchTutorialView.Initialize(() => { }, () => { }, FirstMatchStages, new() { [FirstMatchStages - 1] = [NewMatchButton.Object] });
    }

    public void ShowCollectionTutorial(Action onClose)
    {
        // With the collections switched off, there is no bar to point at.
        List<SceneObject> bar = CollectionProgressBar.ActiveInHierarchy ? [CollectionProgressBar] : [];
        // All four stages, 0 to 3, share the one list, so the bar is pointed at throughout or not
        // at all.
        Overlay(NavigationService.GetOrCreateInstance<CollectionTutorialView>())
            .Initialize(() => { }, onClose, CollectionStages, Enumerable.Range(0, CollectionStages).ToDictionary(stage => stage, _ => bar));
    }

    public void ShowWinItemPopup(UnlockedCollectibleItemInfo info) => StartRoutine(ShowWinItemPopupWhenCollectionIntroFinished(info));

    protected override void DidLoad() =>
        EventsProvider.EventObservable().OfType<LanguageChangedEvent>().Subscribe(_ => OnLanguageChanged()).AddTo(_whileLoaded);

    protected override void DidAppear()
    {
        // A wait for the popup that was cut short on an earlier visit could have left the block
        // on.
        BlockInputObj.SetActive(false);
        var presenter = CollectionsViewProvider.Presenter(this);
        presenter.NotifyEventNavigateToCollections();
        // The tab may be hidden again within the 0.1 seconds, hence the check before a tutorial is
        // shown. The timer can also fire while the pager is still opening, which is why a won item
        // waits for the flag.
        RegisterLifeCycleSubscriptions(
            MainThread.Timer(TutorialDelay).Where(_ => Object.ActiveInHierarchy).Subscribe(_ => presenter.ShowStartTutorial()),
            NewMatchButton.OnClickAsObservable().Subscribe(_ => OpenGameModePopup(presenter)),
            WhenPagerHasOpened().Subscribe(_ => _collectionScrollAnimationFinished = true));
    }

    /// <summary>
    /// Makes a won item on the next visit wait for that visit's opening.
    /// </summary>
    protected override void WillDisappear() => _collectionScrollAnimationFinished = false;

    protected override void DidUnload() => _whileLoaded.Dispose();

    /// <summary>
    /// Overlays go on the main navigator, not on this view's own. The view comes back with its own
    /// type, so a caller can go on to Initialize it.
    /// </summary>
    private static T Overlay<T>(T view)
        where T : View => view.Navigate(MainNavigator, NavigationType.OVERLAY, destroyOnUnload: true);

    // The pager lingers for seconds when it is asked during its opening, and a won item blocks all input until it answers.
    private IObservable<Unit> WhenPagerHasOpened() => MainThread.EveryUpdate()
        .Where(_ => CollectionScroll.IsAtRest)
        .Take(1)
        .SelectMany(_ => CollectionScroll.WhenInitialAnimationFinished());

    private void OnLanguageChanged()
    {
        this.RefreshTexts();
        CollectionScroll.Reopen();
    }

    /// <summary>
    /// Checks the flag once a frame with input blocked, and lifts the block before the popup opens,
    /// so that its button can be pressed. If the pager has already opened, the loop is skipped and
    /// the popup follows at once.
    /// </summary>
    private IEnumerator ShowWinItemPopupWhenCollectionIntroFinished(UnlockedCollectibleItemInfo info)
    {
        BlockInputObj.SetActive(true);
        while (!_collectionScrollAnimationFinished)
            yield return null;

        BlockInputObj.SetActive(false);
        Overlay(NavigationService.GetOrCreateInstance<WinItemPopupView>().Initialize(info, onClose: () => { }));
    }

    /// <summary>
    /// The first-match tutorial goes first, as it would otherwise stay above the popup it led to.
    /// Clearing the field keeps a later tap from closing it twice.
    /// </summary>
    private void OpenGameModePopup(CollectionsViewPresenter presenter)
    {
        _firstMatchTutorialView?.Close();
        _firstMatchTutorialView = null;

        var popup = NavigationService.GetOrCreateInstance<GameModesPopupView>();
        popup.WithSinglePlayerAction(presenter.OnSinglePlayerNewMatch)
            .WithGameModeAction(gameMode =>
            {
                popup.RemoveInAnimationListeners();
                presenter.OnPlayGameMode(gameMode);
            })
            .Navigate(Navigator, NavigationType.OVERLAY, useParentNavigator: true);
        presenter.ShowFirstSelectionModeTutorial();
    }
}
