using Package.ViewNavigator.Domain;

namespace ViewNavigator.Domain;

/// <summary>Anything a <see cref="Package.ViewNavigator.Domain.Navigator"/> can hold: a screen, a popup or another navigator.</summary>
public abstract class View : Component
{
    /// <summary>The navigator whose stack holds this view, from the push until the view has unloaded.</summary>
    protected Navigator? Holder { get; private set; }

    public void SetNavigator(Navigator? navigator) => Holder = navigator;

    public bool HasNavigator() => Holder is not null;

    public abstract void DoLoad();
    public abstract void DoAppear();
    public abstract void DoDisappear();
    public abstract void DoShownOverlay();
    public abstract void DoDismissedOverlay();
    public abstract void DoUnload();
    public abstract void DoLoadInnerViews();

    public abstract void DoOnLoad(Action<View> action);
    public abstract void DoOnUnLoad(Action<View> action);
    public abstract void DoOnAppear(Action<View> action);
    public abstract void DoOnDisappear(Action<View> action);
    public abstract void DoOnDismissOverlay(Action<View> action);
    public abstract void DoOnShowOverlay(Action<View> action);

    public abstract void ClearDoOnLoad();
    public abstract void ClearDoOnUnLoad();
    public abstract void ClearDoOnAppear();
    public abstract void ClearDoOnDisappear();
    public abstract void ClearDoOnDismissOverlay();
    public abstract void ClearDoOnShowOverlay();
    public abstract void ClearAllLifecycleSideEffect();
}
