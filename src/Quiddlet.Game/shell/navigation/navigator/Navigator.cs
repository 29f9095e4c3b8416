using ViewNavigator.Domain;
using ViewNavigator.Infrastructure;
using Zandrel.ViewNavigator.Domain;

namespace Package.ViewNavigator.Domain;

/// <summary>
/// A stack of views whose top one is on show. The stack changes at once; the closing steps of an operation run when its
/// transition completes, by which time the stack may have changed again.
/// </summary>
public sealed partial class Navigator : View
{
    private const float DefaultAnimationDuration = 0.2f;
    private static readonly TimeSpan CanvasSettleTime = TimeSpan.FromMilliseconds(100);

    private readonly List<Entry> _viewStack = [];
    private Action? _doWhenBackOnEmptyStack;
    private ITransition _navigationTransition = new EmptyTransition();
    private IOverlayTransition _overlayTransition = new EmptyOverlayTransition();
    private Entry? _lastOverlay;
    private SceneObject? _overlayParentTransform;

    private Navigator()
    {
    }

    public View CurrentView => _viewStack.Count > 0 ? _viewStack[^1].View : throw new InvalidOperationException("The navigator holds no view");

    /// <summary>False while this navigator is a hidden tab: views pushed meanwhile don't appear.</summary>
    public bool IsVisible { get; set; } = true;

    public Navigator? Parent => Holder;

    public static Builder WithRootView(View rootView) => new Builder().RootView(rootView);

    /// <summary>Makes a navigator that stays inactive until <see cref="StartNavigation"/>.</summary>
    public static Navigator Create(
        View rootView,
        SceneObject? parentTransform = null,
        string name = "",
        ITransition? defaultNavigationTransition = null,
        IOverlayTransition? defaultOverlayTransition = null,
        Action? doWhenBackOnEmptyStack = null,
        SceneObject? overlayParentTransform = null,
        Canvas? canvas = null)
    {
        canvas ??= ViewNavigatorUtilities.GetOrInstantiateCanvas();

        var host = new SceneObject(name + "Navigator");
        host.SetActive(false);
        host.Add(new CanvasGroup());
        host.FillParent(parentTransform ?? canvas.Object);
        var navigator = host.Add(new Navigator
        {
            _overlayParentTransform = overlayParentTransform,
            _doWhenBackOnEmptyStack = doWhenBackOnEmptyStack,
        });

        if (defaultNavigationTransition is not null && defaultOverlayTransition is not null)
        {
            navigator._navigationTransition = defaultNavigationTransition;
            navigator._overlayTransition = defaultOverlayTransition;
        }
        else
        {
            void FitToCanvas() => navigator.ConfigureDefaultTransitions(canvas.Object.Size.X, canvas.Object.Size.Y, DefaultAnimationDuration);

            FitToCanvas();
            // A canvas made in this frame may not have its final size yet.
            FrameLoop.After(CanvasSettleTime, FitToCanvas);
        }

        navigator.SetRootView(rootView);
        return navigator;
    }

    public void ConfigureDefaultTransitions(float sizeDeltaX, float sizeDeltaY, float animationDuration)
    {
        _navigationTransition = new DefaultNavigationTransition(sizeDeltaX, animationDuration);
        _overlayTransition = new DefaultOverlayTransition(sizeDeltaY, animationDuration);
    }

    public void DoWhenBackOnEmptyStack(Action action) => _doWhenBackOnEmptyStack = action;

    public void SetRootView(View view)
    {
        Adopt(new Entry(view), Object);
        view.Object.SetActive(true);
    }

    public void StartNavigation()
    {
        Object.SetActive(true);
        var view = CurrentView;
        view.DoLoadInnerViews();
        view.DoLoad();
        view.DoAppear();
    }

    public void PushView(View view, ITransition? transition = null)
    {
        EnsureFree(view);
        var previous = CurrentView;
        var covered = OnStage();
        foreach (var each in Enumerable.Reverse(covered))
        {
            each.View.DoDisappear();
            each.ReleaseBackground();
        }

        var entry = Adopt(new Entry(view), Object);
        view.DoLoadInnerViews();
        view.DoLoad();
        (transition ?? _navigationTransition).In(previous.Object, view.Object, () => Activate(entry), () =>
        {
            if (IsVisible && Holds(entry))
                view.DoAppear();
            foreach (var each in covered.Where(Holds).Except(OnStage()))
                each.View.Object.SetActive(false);
        });
    }

    public void ReplaceView(View view, ITransition? transition = null)
    {
        EnsureFree(view);
        _lastOverlay = null;
        var previous = TakeAt(_viewStack.Count - 1);
        previous.DoDisappear();

        var entry = Adopt(new Entry(view), Object);
        view.DoLoad();
        (transition ?? _navigationTransition).In(previous.Object, view.Object, () => Activate(entry), () =>
        {
            if (IsVisible && Holds(entry))
                view.DoAppear();
            Unload(previous);
        });
    }

    /// <summary>Makes <paramref name="view"/> the only view of the stack.</summary>
    public void RestartNavigation(View view, ITransition? transition = null)
    {
        EnsureFree(view);
        MakeCurrentViewRoot();
        ReplaceView(view, transition);
    }

    public void MakeCurrentViewRoot() => Discard(from: 0, to: _viewStack.Count - 1);

    public void PopView(ITransition? transition = null)
    {
        _lastOverlay = null;
        PopWithTransition((leaving, target) =>
        {
            var uncovered = OnStage();
            (transition ?? _navigationTransition).Out(leaving.Object, target.Object, () => uncovered.ForEach(Uncover), () =>
            {
                Detach(leaving);
                foreach (var each in uncovered.Where(Holds))
                    each.View.DoAppear();
                leaving.DoUnload();
            });
        });
    }

    /// <summary>Pops the view that is, or contains, <paramref name="view"/>, after unloading all above it.</summary>
    public void PopFrom(View view, ITransition? transition = null)
    {
        if (IndexOf(view) is var index and >= 0)
            Discard(from: index + 1, to: _viewStack.Count);

        // Asked again, because the close action of a discarded popup may have navigated.
        if (_viewStack.Count > 0 && IndexOf(view) == _viewStack.Count - 1)
            PopView(transition);
    }

    public void PopToRootView(ITransition? transition = null)
    {
        if (_viewStack.Count == 1)
            return;

        Discard(from: 1, to: _viewStack.Count - 1);
        PopView(transition);
    }

    /// <summary>Pops the current view and hands it, with the view below, to <paramref name="action"/>. The root goes back on the parent.</summary>
    public void PopWithTransition(Action<View, View> action)
    {
        switch (_viewStack.Count)
        {
            case 0:
                throw new InvalidOperationException("Can't go back when stack is empty");
            case 1 when Parent is not null:
                Parent.PopView();
                break;
            case 1:
                _doWhenBackOnEmptyStack?.Invoke();
                break;
            default:
                var leaving = TakeAt(_viewStack.Count - 1);
                var target = CurrentView;
                leaving.DoDisappear();
                action(leaving, target);
                break;
        }
    }

    public void PushOverlayView(View view) => PushOverlayView(view, (IOverlayTransition?)null);

    public void PushOverlayView(View view, ITransition? transition) => PushOverlayView(view, OverlayTransitionAdapter.Over(transition));

    public void PushOverlayView(View view, IOverlayTransition? transition)
    {
        transition ??= _overlayTransition;
        EnsureFree(view);
        CurrentView.DoShownOverlay();

        var entry = _lastOverlay = Adopt(new Entry(view, transition), _overlayParentTransform ?? Object);
        view.DoLoad();
        if (!Holds(entry))
            return; // It closed itself while loading.

        transition.FadeInBackground(view.Object).Subscribe();
        transition.In(null, view.Object, () => Activate(entry), () =>
        {
            if (Holds(entry))
                view.DoAppear();
        });
    }

    public void DismissView() => DismissView((IOverlayTransition?)null);

    public void DismissView(ITransition? transition) => DismissView(OverlayTransitionAdapter.Over(transition));

    /// <summary>Dismisses the top view.</summary>
    public void DismissView(IOverlayTransition? transition)
    {
        transition ??= _lastOverlay?.OverlayTransition ?? _overlayTransition;
        _lastOverlay = null;
        PopWithTransition((overlay, below) => transition.Out(overlay.Object, below.Object, onStart: null, () =>
        {
            Unload(overlay);
            // Unloading runs the popup's close action, which may have restarted the navigation.
            if (Holds(below))
                below.DoDismissedOverlay();
        }));
    }

    /// <summary>Dismisses the view that is, or contains, <paramref name="view"/>, wherever it lies in the stack.</summary>
    /// <returns>False when there was nothing to dismiss.</returns>
    public bool Dismiss(View view, IOverlayTransition? transition = null)
    {
        var index = IndexOf(view);
        if (index < 0)
            return false;

        if (index == _viewStack.Count - 1)
            DismissView(transition);
        else if (index > 0)
            DismissCovered(index, transition ?? _viewStack[index].OverlayTransition ?? _overlayTransition);
        else
            return false;
        return true;
    }

    public void SetStack(NavigatorStack stack)
    {
        Clear();
        foreach (var view in stack.Views)
        {
            Adopt(new Entry(view), Object);
            view.DoLoad();
        }

        CurrentView.Object.SetActive(true);
        CurrentView.DoAppear();
    }

    public void Clear()
    {
        _lastOverlay = null;
        Discard(from: 0, to: _viewStack.Count);
    }

    private static void EnsureFree(View view)
    {
        if (view.HasNavigator())
            throw new InvalidOperationException("Cannot navigate to a view instance that already has a navigator");
    }

    private static void Detach(View view)
    {
        view.Object.SetActive(false);
        view.Object.SetParent(null);
    }

    private static void Unload(View view)
    {
        Detach(view);
        view.DoUnload();
    }

    private void DismissCovered(int index, IOverlayTransition transition)
    {
        var below = _viewStack[index - 1].View;
        var overlay = TakeAt(index);
        overlay.DoDisappear();

        // The view below stays covered, so it hears of no dismissal.
        transition.Out(overlay.Object, below.Object, onStart: null, () => Unload(overlay));
    }

    /// <summary>Unloads a range of the stack from the top down, with no transition.</summary>
    private void Discard(int from, int to)
    {
        // The whole range leaves the stack first: an unloading popup runs its close action, which may navigate.
        var discarded = new List<View>();
        for (var index = to - 1; index >= from; index--)
            discarded.Add(TakeAt(index));

        foreach (var view in discarded)
        {
            view.DoDisappear();
            Unload(view);
        }
    }

    private Entry Adopt(Entry entry, SceneObject parent)
    {
        entry.View.Object.FillParent(parent);
        _viewStack.Add(entry);
        entry.View.SetNavigator(this);
        return entry;
    }

    /// <summary>The only way out of the stack, so that no overlay leaves its dimmed background behind.</summary>
    private View TakeAt(int index)
    {
        var entry = _viewStack[index];
        _viewStack.RemoveAt(index);
        entry.ReleaseBackground();
        return entry.View;
    }

    private void Activate(Entry entry)
    {
        if (Holds(entry))
            entry.View.Object.SetActive(true);
    }

    private void Uncover(Entry entry)
    {
        if (!Holds(entry))
            return;

        entry.View.Object.SetActive(true);
        entry.OverlayTransition?.FadeInBackground(entry.View.Object).Subscribe();
    }

    /// <summary>The top screen and the overlays on it, from the bottom up.</summary>
    private List<Entry> OnStage() => _viewStack[Math.Max(0, _viewStack.FindLastIndex(entry => entry.OverlayTransition is null))..];

    private int IndexOf(View view) => _viewStack.FindLastIndex(entry => view.Object.IsWithin(entry.View));

    private bool Holds(Entry entry) => _viewStack.Contains(entry);

    private bool Holds(View view) => _viewStack.Exists(entry => entry.View == view);

    /// <summary>One stay of a view in the stack. Compared by identity: a reused view gets a new entry each time.</summary>
    private sealed class Entry(View view, IOverlayTransition? overlayTransition = null)
    {
        public View View { get; } = view;

        /// <summary>What brought the view in as an overlay; null for a screen.</summary>
        public IOverlayTransition? OverlayTransition { get; } = overlayTransition;

        public void ReleaseBackground() => OverlayTransition?.FadeOutBackground(View.Object).Subscribe();
    }
}
