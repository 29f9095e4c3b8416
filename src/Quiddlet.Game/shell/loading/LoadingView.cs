/*
 * Shows the progress of a launch and carries out the navigation that LoadingPresenter decides on.
 * The presenter is created on load, started on appearing and disposed on unload. Its calls only
 * move a target value, and OnUpdate lets the bar catch up frame by frame.
 */
using ViewNavigator.Infrastructure;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Screens.Loading.Presentation;
using Zandrel.Presentation.Screens.Login;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Zandrel.Presentation.Screens.Loading.EngineDelivery;

public sealed class LoadingView : EngineView, ILoadingView
{
    private const float BarStep = 0.033f;
    private const float BarSpeedPerSecond = 0.5f;
    private static readonly TimeSpan HomeDelay = TimeSpan.FromMilliseconds(200);

    private LoadingPresenter _presenter = null!;
    private LoginView? _loginView;
    private float _targetLoadValue;

    public required Slider LoadingBar { get; init; }

    public void UpdateLoaderBar(float ratio) => LoadingBar.Value = ratio;

    /// <summary>
    /// Counts from the bar's present value, not from the old target, so steps that arrive together
    /// don't add up: with the bar at 0.3, two calls in one frame both give 0.333.
    /// </summary>
    public void IncreaseLoaderBar() => _targetLoadValue = LoadingBar.Value + BarStep;

    public void NavigateToLogin() => _loginView = NavigationService.GetOrCreateInstance<LoginView>()
        .WithParameters(_presenter.OnLogged)
        .Navigate(Navigator, NavigationType.PUSH, destroyOnUnload: true);

    public void NavigateToHome()
    {
        // There is a login screen only if this launch needed one.
        _loginView?.CloseSpinnerLoading();
        _targetLoadValue = 1;
        RegisterLifeCycleSubscriptions(MainThread.Timer(HomeDelay).Subscribe(_ =>
            NavigationService.GetOrCreateInstance<QuiddletTabBar>().Navigate(Navigator, NavigationType.REPLACE_AS_ROOT, destroyOnUnload: true)));
    }

    protected override void DidLoad() => _presenter = LoadingProvider.Presenter(this);

    protected override void DidAppear()
    {
        EngineGlobalObjectsProvider.GetMainNavigator().Object.Stretch();
        EngineGlobalObjectsProvider.GetAudioContext().PlayDashboardMusic();
        _presenter.DoJobs();
    }

    // Not when it disappears: the synchronisation after a login runs while the login screen covers this one.
    protected override void DidUnload() => _presenter.Dispose();

    protected override void OnUpdate()
    {
        // The bar never passes its target or moves back; one step of 0.033 takes about 0.07
        // seconds.
        if (LoadingBar.Value < _targetLoadValue)
            LoadingBar.Value = Math.Min(_targetLoadValue, LoadingBar.Value + Clock.DeltaTime * BarSpeedPerSecond);
    }
}
