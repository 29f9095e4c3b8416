using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;

namespace ViewNavigator.Infrastructure.Behaviours;

/// <summary>
/// The base of every screen and popup. Each lifecycle step runs the screen's own hook, then the side effects that others
/// have registered, then the same step on the inner views.
/// </summary>
public abstract class EngineView : View
{
    private readonly CompositeDisposable _compositeDisposable = [];
    private readonly List<Action<View>> _doOnLoad = [];
    private readonly List<Action<View>> _doOnUnLoad = [];
    private readonly List<Action<View>> _doOnDismissOverlay = [];
    private readonly List<Action<View>> _doOnShowOverlay = [];
    private readonly List<Action<View>> _doOnAppear = [];
    private readonly List<Action<View>> _doOnDisappear = [];

    /// <summary>The views nested in this one, which follow its lifecycle.</summary>
    public List<EngineView> InnerViews { get; private set; } = [];

    /// <summary>The navigator that holds this view. Ask <see cref="View.HasNavigator"/> first when it may have unloaded.</summary>
    public Navigator Navigator => Holder ?? throw new InvalidOperationException($"{GetType().Name} is not on a navigator");

    public override void DoLoad()
    {
        DidLoad();
        Run(_doOnLoad);
        ForEachInnerView(inner =>
        {
            inner.DoLoad();
            inner.SetNavigator(Holder);
        });
    }

    public override void DoAppear()
    {
        Log.Info($"Showing {GetType().Name}");
        DidAppear();
        Run(_doOnAppear);
        ForEachInnerView(inner => inner.DoAppear());
    }

    public override void DoDisappear()
    {
        // With the lines of its showing, this tells from the log alone which screen or popup is on top.
        Log.Info($"Hiding {GetType().Name}");
        _compositeDisposable.Clear();
        WillDisappear();
        Run(_doOnDisappear);
        ForEachInnerView(inner => inner.DoDisappear());
    }

    public override void DoShownOverlay()
    {
        DidShowOverlay();
        Run(_doOnShowOverlay);
        ForEachInnerView(inner => inner.DoShownOverlay());
    }

    public override void DoDismissedOverlay()
    {
        DidDismissOverlay();
        Run(_doOnDismissOverlay);
        ForEachInnerView(inner => inner.DoDismissedOverlay());
    }

    public override void DoUnload()
    {
        // A popup's close action may open this very instance again; what that registers belongs to the next showing.
        var sideEffects = _doOnUnLoad.ToList();
        SetNavigator(null);
        DidUnload();
        Run(sideEffects);
        if (!HasNavigator())
            ForEachInnerView(inner => inner.DoUnload());
    }

    public override void DoLoadInnerViews() => InnerViews = GetInnerViews();

    public override void DoOnLoad(Action<View> action) => _doOnLoad.Add(action);
    public override void DoOnUnLoad(Action<View> action) => _doOnUnLoad.Add(action);
    public override void DoOnAppear(Action<View> action) => _doOnAppear.Add(action);
    public override void DoOnDisappear(Action<View> action) => _doOnDisappear.Add(action);
    public override void DoOnDismissOverlay(Action<View> action) => _doOnDismissOverlay.Add(action);
    public override void DoOnShowOverlay(Action<View> action) => _doOnShowOverlay.Add(action);

    public override void ClearDoOnLoad() => _doOnLoad.Clear();
    public override void ClearDoOnUnLoad() => _doOnUnLoad.Clear();
    public override void ClearDoOnAppear() => _doOnAppear.Clear();
    public override void ClearDoOnDisappear() => _doOnDisappear.Clear();
    public override void ClearDoOnDismissOverlay() => _doOnDismissOverlay.Clear();
    public override void ClearDoOnShowOverlay() => _doOnShowOverlay.Clear();

    public override void ClearAllLifecycleSideEffect()
    {
        ClearDoOnLoad();
        ClearDoOnAppear();
        ClearDoOnUnLoad();
        ClearDoOnDisappear();
        ClearDoOnShowOverlay();
        ClearDoOnDismissOverlay();
    }

    /// <summary>Keeps the subscriptions until the view next disappears. An overlay above it doesn't end them.</summary>
    public void RegisterLifeCycleSubscriptions(params ReadOnlySpan<IDisposable> disposables)
    {
        foreach (var disposable in disposables)
            _compositeDisposable.Add(disposable);
    }

    /// <summary>Leaves this screen, and takes along whatever has opened over it. Does nothing when it is leaving already.</summary>
    public void GoBack(ITransition? transition = null) => Navigator.PopFrom(this, transition);

    public void NavigateToRoot(ITransition? transition = null) => Navigator.PopToRootView(transition);
    public void MakeMeRoot() => Navigator.MakeCurrentViewRoot();
    public void PushView(View view, ITransition? transition = null) => Navigator.PushView(view, transition);
    public void PushOverlayView(View view) => Navigator.PushOverlayView(view);
    public void PushOverlayView(View view, ITransition? transition) => Navigator.PushOverlayView(view, transition);
    public void PushOverlayView(View view, IOverlayTransition? transition) => Navigator.PushOverlayView(view, transition);
    public void RestartNavigation(View view, ITransition? transition = null) => Navigator.RestartNavigation(view, transition);
    public void ReplaceView(View view, ITransition? transition = null) => Navigator.ReplaceView(view, transition);

    /// <inheritdoc cref="DismissOverlay(IOverlayTransition)"/>
    public void DismissOverlay() => DismissOverlay((IOverlayTransition?)null);

    /// <inheritdoc cref="DismissOverlay(IOverlayTransition)"/>
    public void DismissOverlay(ITransition? transition) => DismissOverlay(OverlayTransitionAdapter.Over(transition));

    /// <summary>Takes this view off its navigator, even from under another overlay. Does nothing when it has already left.</summary>
    public void DismissOverlay(IOverlayTransition? transition)
    {
        var sideEffects = _doOnDismissOverlay.ToList();
        if (Holder?.Dismiss(this, transition) == true)
            Run(sideEffects);
    }

    public T InstantiateInnerView<T>(Func<T> factory) where T : EngineView
    {
        var inner = factory();
        inner.SetNavigator(Holder);
        inner.DidLoad();
        InnerViews.Add(inner);
        return inner;
    }

    public void ClearRemovedInnerViews() => InnerViews.RemoveAll(inner => inner.Object.IsMarkedForDestruction);

    public List<EngineView> GetInnerViews() => [.. Object.GetAllInChildren<EngineView>(includeInactive: true).Where(view => view != this)];

    /// <summary>Runs at every navigation to this view, also when the instance is reused.</summary>
    protected virtual void DidLoad()
    {
    }

    protected virtual void DidAppear()
    {
    }

    protected virtual void WillDisappear()
    {
    }

    protected virtual void DidUnload()
    {
    }

    protected virtual void DidShowOverlay()
    {
    }

    protected virtual void DidDismissOverlay()
    {
    }

    // Both walk a copy: a side effect or an inner view may change the list it came from.
    private void Run(List<Action<View>> sideEffects) => sideEffects.ToList().ForEach(action => action(this));

    private void ForEachInnerView(Action<EngineView> step) => InnerViews.ToList().ForEach(step);
}
