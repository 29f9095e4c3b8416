using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.MainHud.EngineDelivery;

namespace Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

/// <summary>A tab's screen, and the name by which the tab bar knows it.</summary>
public sealed record TabTemplate(string Name, Func<View> Create);

/// <summary>The home screen: the HUD on top, the tab buttons below, and between them one navigator for each tab.</summary>
public sealed class QuiddletTabBar : EngineView
{
    public const int CollectibleViewIndex = 0;
    public const int HomeDashboardViewIndex = 1;
    private const int DefaultTab = HomeDashboardViewIndex;
    private const float TransitionTime = 0.25f;

    private static readonly TimeSpan MatchRefreshInterval = TimeSpan.FromSeconds(10);

    private readonly TabSet _tabs = new();
    private readonly Disposer _whileLoaded = new();
    private bool _transitioning;
    private bool _firstTime = true;

    public required SceneObject ViewContainer { get; init; }
    public required SceneObject TabBarButtonsContainer { get; init; }
    public required List<TabTemplate> TabViews { get; init; }
    public required List<Func<TabBarButton>> TabBarButtonsTemplates { get; init; }
    public required Func<SceneObject> LineTemplate { get; init; }
    public required MainHudView MainHud { get; init; }

    public int CurrentTab { get; private set; } = DefaultTab;

    public void NavigateToIndex(int index)
    {
        var target = _tabs.Navigators[index];
        if (_transitioning || _tabs.Current is not { } current || current == target)
            return;

        _tabs.SelectButton(index);
        Slide(current, target, forwards: index > CurrentTab);
        CurrentTab = index;
    }

    protected override void DidLoad()
    {
        if (_firstTime)
            RemoveHiddenTabs();
        _firstTime = false;

        CreateTabs();
        _tabs.Validate(DefaultTab, "The Default Tab you can to use is greater than the number of TabBar Buttons");
        StartDefaultNavigation();

        // Not a lifecycle subscription: that would end for good with the first match that covers this screen.
        EventsProvider.EventObservable().OfType<LanguageChangedEvent>().Subscribe(_ => FollowLanguage()).AddTo(_whileLoaded);

        // On the dashboard this does nothing, and the dashboard asks whether to quit.
        Object.GetOrAdd<BackBehaviour>().CloseGame(OnBack);
    }

    protected override void DidAppear()
    {
        RegisterLifeCycleSubscriptions(_tabs.OnTabClicked(NavigateToIndex));
        _tabs.Appear();
        MainHud.DoAppear();

        if (ServiceProvider.WonCollectibleItemRepository().Get().HasValue)
            NavigateToIndex(CollectibleViewIndex);

        RegisterLifeCycleSubscriptions(RefreshMatches());
    }

    protected override void WillDisappear() => _tabs.Current?.DoDisappear();

    protected override void DidUnload()
    {
        _whileLoaded.Dispose();
        _tabs.Destroy();
    }

    protected override void DidShowOverlay() => _tabs.Current?.DoShownOverlay();

    protected override void DidDismissOverlay()
    {
        try
        {
            _tabs.Current?.DoDismissedOverlay();
        }
        catch (InvalidOperationException exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>A failure ends the polling until this screen next appears.</summary>
    private static IDisposable RefreshMatches() => MainThread.Interval(MatchRefreshInterval)
        // A logout drops the token while this screen is still up.
        .Where(_ => ServiceProvider.AccessTokenStorage().Get().OrElse("").Length > 0)
        .SelectMany(_ => ServiceProvider.Matches().LoadMatches())
        .CatchIgnore(Log.Exception)
        .Subscribe();

    private void OnBack()
    {
        // An overlay may depend on the tab under it: a tutorial's only way out is one of that tab's buttons.
        if (HasNavigator() && Navigator.CurrentView == this)
            NavigateToIndex(DefaultTab);
    }

    private void RemoveHiddenTabs()
    {
        if (!ServiceProvider.Feature().IsShopEnabled() || !ServiceProvider.PlayerPrefs().GetBool("hasIapProducts", false))
            RemoveTab("ShopView");
        RemoveTab("RiddleFactoryView");
    }

    private void RemoveTab(string name)
    {
        var index = TabViews.FindIndex(tab => tab.Name == name);
        if (index < 0)
            throw new InvalidOperationException($"The tab bar's template has no tab named {name}");

        TabViews.RemoveAt(index);
        TabBarButtonsTemplates.RemoveAt(index);
    }

    private void CreateTabs()
    {
        foreach (var tab in TabViews)
            _tabs.AddTab(tab.Create(), CanvasUtilities.GetOrInstantiateScreenCanvas(), ViewContainer, Holder);

        foreach (var template in TabBarButtonsTemplates)
        {
            if (_tabs.Buttons.Count > 0)
                LineTemplate().SetParent(TabBarButtonsContainer);
            _tabs.AddButton(template(), TabBarButtonsContainer);
        }
    }

    private void StartDefaultNavigation()
    {
        CurrentTab = DefaultTab;
        _tabs.Current = _tabs.Navigators[DefaultTab];
        _tabs.Current.Object.SetActive(true);
        foreach (var navigator in _tabs.Navigators)
            navigator.DoLoad();
        _tabs.SelectButton(DefaultTab);
    }

    private void Slide(Navigator current, Navigator target, bool forwards)
    {
        ITransition left = new TransitionFromLeft(TransitionTime), right = new TransitionFromRight(TransitionTime);
        var (incoming, outgoing) = forwards ? (right, left) : (left, right);

        _transitioning = true;
        outgoing.Out(current.Object, target.Object, onStart: null, onComplete: null);
        incoming.In(
            current.Object,
            target.Object,
            onStart: () =>
            {
                target.Object.SetActive(true);
                current.DoDisappear();
            },
            onComplete: () =>
            {
                _transitioning = false;
                if (_tabs.Current is null)
                    return; // Unloaded during the slide.

                current.Object.SetActive(false);
                _tabs.Current = target;
                // If a screen has covered the tab bar meanwhile, the tab appears when the tab bar does.
                if (Object.ActiveInHierarchy)
                    target.DoAppear();
            });
    }

    private void FollowLanguage()
    {
        this.RefreshTexts();
        MainHud.RefreshTexts();
    }
}

public static class TabBarViewProvider
{
    public static QuiddletTabBar View() => ViewSettingsProvider.Screen<QuiddletTabBar>("TabBarView");
}
