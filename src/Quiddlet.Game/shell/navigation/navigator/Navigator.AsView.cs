/*
 * Passes lifecycle calls and hooks on to whichever view is on top at that moment. A hook is
 * therefore set on that view and does not move to the next one pushed. CurrentView throws on an
 * empty stack, so the forwarding members need at least one view. Unloading is different: it takes
 * down the whole stack and the navigator's own object.
 */
using ViewNavigator.Domain;

namespace Package.ViewNavigator.Domain;

// A navigator is itself a view, so that it can sit in a tab bar or another navigator. It stands for its current view.
public sealed partial class Navigator
{
    public override void DoUnload()
    {
        // Goes from the top down, and each view leaves the stack before it unloads, since its
        // close action may navigate. The count is read afresh each round, so a view pushed
        // meanwhile is unloaded too.
        while (_viewStack.Count > 0)
            Unload(TakeAt(_viewStack.Count - 1));

        SetNavigator(null);
        // Children still attached are released first, so that they aren't destroyed along with
        // this object. ToList takes a copy, because detaching a child may change the collection
        // being walked.
        foreach (var child in Object.Children.ToList())
            child.SetParent(null);
        Object.Destroy();
    }

    public override void DoLoad() => CurrentView.DoLoad();
    public override void DoAppear() => CurrentView.DoAppear();
    public override void DoDisappear() => CurrentView.DoDisappear();
    public override void DoShownOverlay() => CurrentView.DoShownOverlay();
    public override void DoDismissedOverlay() => CurrentView.DoDismissedOverlay();
    public override void DoLoadInnerViews() => CurrentView.DoLoadInnerViews();

    public override void DoOnLoad(Action<View> action) => CurrentView.DoOnLoad(action);
    public override void DoOnUnLoad(Action<View> action) => CurrentView.DoOnUnLoad(action);
    public override void DoOnAppear(Action<View> action) => CurrentView.DoOnAppear(action);
    public override void DoOnDisappear(Action<View> action) => CurrentView.DoOnDisappear(action);
    public override void DoOnDismissOverlay(Action<View> action) => CurrentView.DoOnDismissOverlay(action);
    public override void DoOnShowOverlay(Action<View> action) => CurrentView.DoOnShowOverlay(action);

    public override void ClearDoOnLoad() => CurrentView.ClearDoOnLoad();
    public override void ClearDoOnUnLoad() => CurrentView.ClearDoOnUnLoad();
    public override void ClearDoOnAppear() => CurrentView.ClearDoOnAppear();
    public override void ClearDoOnDisappear() => CurrentView.ClearDoOnDisappear();
    public override void ClearDoOnDismissOverlay() => CurrentView.ClearDoOnDismissOverlay();
    public override void ClearDoOnShowOverlay() => CurrentView.ClearDoOnShowOverlay();
    public override void ClearAllLifecycleSideEffect() => CurrentView.ClearAllLifecycleSideEffect();
}
