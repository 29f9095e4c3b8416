/*
 * Builds a navigator and a button from each template, loads every tab up front and shows the
 * default one; a click then cross-fades from the current navigator to the chosen one. DidLoad must
 * run first, because it fills the TabSet that the other methods read, and DidAppear then
 * subscribes to the clicks. TabSet.Current decides which navigator gets the appear, overlay and
 * disappear calls; it is null once the tabs are unloaded, and those calls then go nowhere.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Infrastructure;
using ViewNavigator.Infrastructure.Behaviours;

namespace ViewNavigator.Domain;

/// <summary>A general screen with tabs that cross-fade. Each tab keeps its own navigation history.</summary>
public sealed class TabBar : EngineView
{
    private readonly FadeTransition _transition = new(0.35f);
    private readonly TabSet _tabs = new();

    public required SceneObject ViewContainer { get; init; }
    public required SceneObject TabBarButtonsContainer { get; init; }
    public required IReadOnlyList<Func<View>> TabViews { get; init; }
    public required IReadOnlyList<Func<TabBarButton>> TabBarButtonsTemplates { get; init; }
    public int DefaultTab { get; init; }

    public void NavigateToIndex(int index)
    {
        var target = _tabs.Navigators[index];
        // A click on the tab already on show ends here, so that tab does not fade against itself.
        if (_tabs.Current is not { } current || current == target)
            return;

        // The button changes at once, while Current moves on only when the fade completes.
        _tabs.SelectButton(index);
        DoTransitionBetween(current, target);
    }

    public Navigator GetNavigatorFromTab(int index)
    {
        Log.Info($"{_tabs.Navigators.Count} inner navigators");
        return index < _tabs.Navigators.Count
            ? _tabs.Navigators[index]
            : throw new InvalidOperationException($"Index {index} is greater than the number of TabBar Buttons");
    }

    protected override void DidLoad()
    {
        foreach (var template in TabViews)
            _tabs.AddTab(template(), ViewNavigatorUtilities.GetOrInstantiateCanvas(), ViewContainer, Holder);
        foreach (var template in TabBarButtonsTemplates)
            _tabs.AddButton(template(), TabBarButtonsContainer);
        // Runs after both lists are filled, since it compares their counts, and before DefaultTab
        // is used as an index. With three tabs, a DefaultTab of 2 passes and 3 throws.
        _tabs.Validate(
            DefaultTab,
            "The Default Tab is greater than the number of TabBar Buttons you have. Please set DefaultTab variable to a lower number.");

        StartDefaultNavigation();
        _tabs.SelectButton(DefaultTab);
    }

    protected override void DidAppear()
    {
        RegisterLifeCycleSubscriptions(_tabs.OnTabClicked(NavigateToIndex));
        _tabs.Appear();
    }

    protected override void DidShowOverlay() => _tabs.Current?.DoShownOverlay();

    protected override void DidDismissOverlay() => _tabs.Current?.DoDismissedOverlay();

    protected override void WillDisappear() => _tabs.Current?.DoDisappear();

    protected override void DidUnload() => _tabs.Destroy();

    private void StartDefaultNavigation()
    {
        foreach (var navigator in _tabs.Navigators)
        {
            navigator.IsVisible = false;
            navigator.DoLoadInnerViews();
            navigator.DoLoad();
        }

        // Only marks and activates the default tab; its appear call follows from DidAppear,
        // through TabSet.Appear.
        var first = _tabs.Current = _tabs.Navigators[DefaultTab];
        first.IsVisible = true;
        first.Object.SetActive(true);
    }

    private void DoTransitionBetween(Navigator current, Navigator target) => _transition.In(
        current.Object,
        target.Object,
        onStart: () =>
        {
            // The target has to be active while it fades in, and the old tab is deactivated only
            // after it has faded out.
            target.Object.SetActive(true);
            current.DoDisappear();
            current.IsVisible = false;
        },
        onComplete: () =>
        {
            if (_tabs.Current is null)
                return; // Unloaded during the fade.

            current.Object.SetActive(false);
            target.DoAppear();
            _tabs.Current = target;
            target.IsVisible = true;
        });
}
