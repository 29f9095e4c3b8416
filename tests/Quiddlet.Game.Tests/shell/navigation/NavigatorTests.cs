/*
 * Checks the order in which a navigator calls the hooks of its views, what stays on screen and
 * where the shared background behind overlays lies. Probe views write each hook call to _journal
 * as "name.hook", and the tests compare that list before and after running the driver, which
 * carries the transitions to their end. The navigator starts on a root view before each test.
 * Later tests cover the reuse of registered views and a tab bar, which runs a navigator for each
 * tab.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Navigators;

namespace Quiddlet.Game.Tests.Shell;

public sealed class NavigatorTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _journal = [];
    private readonly ProbeView _root;
    private readonly Navigator _navigator;

    public NavigatorTests()
    {
        // What the start routine registers before any shared canvas is made.
        EngineGlobalObjectsProvider.SetMainCamera(new MainCamera());
        _root = Probe("root");
        _navigator = Navigator.WithRootView(_root).Canvas(_driver.Canvas).Build();
        _navigator.StartNavigation();
        // Drops what the start itself wrote, so that each test sees only its own steps.
        _journal.Clear();
    }

    /// <summary>
    /// Throws if there are two backgrounds, so each use also checks that overlays share one.
    /// </summary>
    private static SceneObject? Background => Scenes.Objects().SingleOrDefault(each => each.Name == OverlayBackground.ObjectName);

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Each_operation_runs_the_hooks_in_order_and_finishes_with_its_transition()
    {
        var first = Probe("a");
        // A pushed view loads at once but appears only when the transition ends. The view below is
        // told to disappear at the start.
        AssertSteps(() => _navigator.PushView(first), atOnce: "root.disappear a.load", atEnd: "a.appear");
        Assert.False(_root.Object.ActiveSelf);
        // An overlay leaves the view below in sight, so that view is covered and uncovered instead
        // of disappearing and appearing.
        AssertSteps(() => _navigator.PushOverlayView(Probe("o")), atOnce: "a.covered o.load", atEnd: "o.appear");
        AssertSteps(_navigator.DismissView, atOnce: "o.disappear", atEnd: "o.unload a.uncovered");
        AssertSteps(() => _navigator.ReplaceView(Probe("b")), atOnce: "a.disappear b.load", atEnd: "b.appear a.unload");
        AssertSteps(() => _navigator.PushView(first), atOnce: "b.disappear a.load", atEnd: "a.appear");
        // The stack is root, b, a. The hidden b is unloaded at once, while a stays loaded until
        // its transition has ended.
        AssertSteps(() => _navigator.PopToRootView(), atOnce: "b.disappear b.unload a.disappear", atEnd: "root.appear a.unload");
        AssertSteps(() => _navigator.PushView(first), atOnce: "root.disappear a.load", atEnd: "a.appear");
        // The old root goes at once like any hidden view, and a, the one in sight, is unloaded at
        // the end.
        AssertSteps(
            () => _navigator.RestartNavigation(Probe("c")),
            atOnce: "root.disappear root.unload a.disappear c.load",
            atEnd: "c.appear a.unload");
    }

    [Fact]
    public void A_held_view_cannot_be_pushed_again_and_back_on_the_root_goes_to_the_parent()
    {
        var inner = Navigator.WithRootView(Probe("tab")).Animated(false).Build();
        // Neither navigator animates here, so the test needs no driver run.
        _navigator.PushView(inner, new EmptyTransition());

        // The outer navigator already holds the root view, and a view can belong to only one place
        // at a time.
        Assert.Throws<InvalidOperationException>(() => inner.PushView(_root));
        // The inner navigator has nothing left to pop but its own root, so the step back passes to
        // the outer one, which pops the inner navigator as a view.
        inner.PopView();

        Assert.Same(_root, _navigator.CurrentView);
    }

    [Fact]
    public void A_covered_overlay_dismisses_only_itself_and_only_once()
    {
        var spinner = Probe("spinner").Navigate(_navigator, NavigationType.OVERLAY);
        var error = Probe("error").Navigate(_navigator, NavigationType.OVERLAY);
        _driver.Run(0.3);
        _journal.Clear();

        spinner.DismissOverlay();
        // The second call must find nothing to do. Were it to dismiss the top overlay, the error
        // would go too.
        spinner.DismissOverlay();
        _driver.Run(0.3);

        // The root gets no uncovered call yet, because the error still lies over it.
        Assert.Equal(["spinner.disappear", "spinner.unload"], _journal);
        Assert.Same(error, _navigator.CurrentView);
        // The background belongs directly under the topmost overlay, one sibling index below it.
        Assert.Equal(error.Object.SiblingIndex - 1, Background?.SiblingIndex);

        error.DismissOverlay();
        _driver.Run(0.3);
        Assert.Equal("root.uncovered", _journal[^1]);
        Assert.Null(Background);
    }

    [Fact]
    public void A_screen_pushed_over_a_popup_hides_it_with_all_that_lies_under_it_until_it_is_popped()
    {
        var popup = Probe("popup").Navigate(_navigator, NavigationType.OVERLAY);
        _driver.Run(0.3);
        _journal.Clear();

        var screen = Probe("screen").Navigate(_navigator);
        _driver.Run(0.3);
        // Views disappear from the top down, and both are inactive once the screen is in.
        Assert.Equal(["popup.disappear", "root.disappear", "screen.load", "screen.appear"], _journal);
        Assert.False(_root.Object.ActiveSelf || popup.Object.ActiveSelf);
        Assert.Null(Background);

        screen.GoBack();
        _driver.Run(0.4);
        // The way back runs from the bottom up, so the root appears before the popup that lies on
        // it. The background returns with the popup.
        Assert.Equal(["root.appear", "popup.appear", "screen.unload"], _journal[^3..]);
        Assert.True(_root.Object.ActiveSelf && popup.Object.ActiveSelf);
        Assert.Equal(popup.Object.SiblingIndex - 1, Background?.SiblingIndex);
    }

    [Fact]
    public void Going_back_leaves_that_very_screen_once_whatever_has_opened_over_it()
    {
        var lower = Probe("lower").Navigate(_navigator);
        var upper = Probe("upper").Navigate(_navigator);
        var popup = Probe("popup").Navigate(_navigator, NavigationType.OVERLAY);

        // Going back from upper also takes along the popup that was opened over it.
        upper.GoBack(new TransitionAlpha(0.2f));
        // The first call is still in its transition. A second pop would wrongly leave lower as
        // well.
        upper.GoBack();
        _driver.Run(0.3);

        Assert.Same(lower, _navigator.CurrentView);
        Assert.False(popup.HasNavigator());
        Assert.Null(Background);
    }

    [Theory]
    [InlineData("pop")]
    [InlineData("restart")]
    [InlineData("clear")]
    public void The_background_blocks_the_pointer_and_goes_however_the_overlays_leave(string way)
    {
        // The button sits under the root, so it is reachable only if nothing above it catches the
        // pointer.
        var button = new SceneObject("Button").Sized(200).With(new Button()).Under(_root);
        Probe("lower").Navigate(_navigator, NavigationType.OVERLAY);
        Probe("upper").Navigate(_navigator, NavigationType.OVERLAY);
        _driver.Run(0.3);
        Assert.False(Input.IsReachable(button.Object));

        // Each way removes both overlays without dismissing them one by one, and the background
        // must go with them.
        if (way == "pop")
            _navigator.PopToRootView();
        else if (way == "restart")
            _navigator.RestartNavigation(Probe("entry"));
        else
            _navigator.Clear();
        _driver.Run(0.3);

        Assert.Null(Background);
    }

    [Fact]
    public void An_overlay_opened_while_the_background_fades_out_gets_a_background_that_stays()
    {
        var first = Probe("first").Navigate(_navigator, NavigationType.OVERLAY);
        _driver.Run(0.3);
        first.DismissOverlay();
        // Two frames start the fade-out but do not finish it, so the next overlay opens in the
        // middle of it.
        _driver.Step(2);

        Probe("second").Navigate(_navigator, NavigationType.OVERLAY);
        _driver.Run(0.3);

        // 0.8 is the full strength of the background. A fade that ran on would leave it fainter or
        // gone.
        Assert.Equal(0.8f, Background?.Get<Image>()?.Alpha);
    }

    [Fact]
    public void A_registered_view_is_reused_clean_until_it_is_destroyed_on_unload()
    {
        Assert.Throws<NavigationService.ViewNotFoundException>(NavigationService.GetOrCreateInstance<ProbeView>);
        NavigationService.AddViewProvider(() => Probe("first"));
        // The first provider for a view type stands. That the journal below says "first" proves
        // this one was not used.
        NavigationService.AddViewProvider(() => Probe("ignored"));

        // The effect is set on the instance but never navigated with. Asking for the view again
        // must clear it, or "stale effect" would be in the journal.
        var view = NavigationService.GetOrCreateInstance<ProbeView>().WithOnLoad(_ => _journal.Add("stale effect"));
        Assert.Same(view, NavigationService.GetOrCreateInstance<ProbeView>().Navigate(_navigator, destroyOnUnload: true));
        Assert.True(NavigationService.IsActive<ProbeView>());
        Assert.Equal(["root.disappear", "first.load", "first.appear"], _journal);

        view.GoBack();
        _driver.Run(0.3);
        Assert.True(view.IsDestroyed);
        // Destroying the view also ends its reuse, so the provider has to make a new one.
        Assert.NotSame(view, NavigationService.GetOrCreateInstance<ProbeView>());
    }

    [Fact]
    public void The_general_tab_bar_cross_fades_to_the_clicked_tab()
    {
        SceneObject content = new(), row = new();
        // The tab views are given as functions, and each tab has its own button template at the
        // same index.
        var tabBar = new SceneObject("Tabs", content, row.DockBottom(200)).With(new TabBar
        {
            ViewContainer = content,
            TabBarButtonsContainer = row,
            TabViews = [() => Probe("a"), () => Probe("b")],
            TabBarButtonsTemplates = [() => TabButton("A", x: -200), () => TabButton("B", x: 200)],
        });
        tabBar.Navigate(_navigator);
        _journal.Clear();

        // A is the current tab, so clicking it writes nothing. The click on B makes a disappear at
        // once, while b appears only when the cross-fade is over.
        _driver.Click("A").Click("B");
        Assert.Equal(["a.disappear"], _journal);
        _driver.Run(0.4);
        Assert.Equal(["a.disappear", "b.appear"], _journal);
        Assert.False(tabBar.GetNavigatorFromTab(0).Object.ActiveSelf);

        static TabBarButton TabButton(string name, float x)
        {
            // The buttons are 200 wide and centred at -200 and 200, so they do not overlap and
            // each click meets just one.
            var host = new SceneObject(name).Sized(200).At(Anchor.Center, x);
            return host.With(new TabBarButton
            {
                Badge = new(),
                BadgeText = new(),
                DockNavButton = host.With(new Button()),
                ButtonAnimator = new(),
            });
        }
    }

    private ProbeView Probe(string name) => ProbeView.Create(name, _journal);

    /// <summary>
    /// Splits the hooks of one operation into those called before any frame has run and those
    /// called by the end of the 0.3 s run. Flush empties the journal after each look, so the second
    /// list holds only new steps and the next call starts clean.
    /// </summary>
    private void AssertSteps(Action operation, string atOnce, string atEnd)
    {
        operation();
        Assert.Equal(atOnce, Flush());
        _driver.Run(0.3);
        Assert.Equal(atEnd, Flush());

        string Flush()
        {
            var steps = string.Join(' ', _journal);
            _journal.Clear();
            return steps;
        }
    }
}
