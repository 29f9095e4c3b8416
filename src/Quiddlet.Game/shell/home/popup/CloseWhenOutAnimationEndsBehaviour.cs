using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.Presentation.Popups.Shared;

/// <summary>Triggers the popup's closing animation and runs an action when it has played. The first close wins.</summary>
public sealed class CloseWhenOutAnimationEndsBehaviour : IClosePopupStrategy
{
    private Animator? _animator;
    private Action? _onCloseAnimationFinished;
    private int _triggerHash;
    private int _stateHash;
    private bool _closing;

    public IClosePopupStrategy WithAnimator(Animator animator)
    {
        _animator = animator;
        return this;
    }

    public IClosePopupStrategy WithAnimationFinishedAction(Action action)
    {
        _onCloseAnimationFinished = action;
        return this;
    }

    public IClosePopupStrategy WithTriggerHash(int triggerHash)
    {
        _triggerHash = triggerHash;
        return this;
    }

    public IClosePopupStrategy WithStateHash(int stateHash)
    {
        _stateHash = stateHash;
        return this;
    }

    public void Close()
    {
        var animator = _animator ?? throw new InvalidOperationException("The popup's animator was not given");
        if (_closing)
            return;

        _closing = true;
        // What a last click started would outlive the popup.
        var widgets = animator.Object.GetOrAdd<CanvasGroup>();
        widgets.Interactable = false;
        animator.SetTrigger(_triggerHash);
        // A popup dismissed some other way meanwhile must not have its next showing closed by this wait.
        animator.WaitUntilAnimationEndsObservable(_stateHash, 0)
            .TakeUntilDisabled(animator)
            .Finally(() => (_closing, widgets.Interactable) = (false, true))
            .Subscribe(_ => _onCloseAnimationFinished?.Invoke());
    }
}
