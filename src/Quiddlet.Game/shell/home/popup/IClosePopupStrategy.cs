namespace Zandrel.Presentation.Popups.Shared;

/// <summary>How a popup leaves: set it up by chaining, then <see cref="Close"/>.</summary>
public interface IClosePopupStrategy
{
    IClosePopupStrategy WithAnimator(Animator animator);

    IClosePopupStrategy WithAnimationFinishedAction(Action action);

    IClosePopupStrategy WithTriggerHash(int triggerHash);

    IClosePopupStrategy WithStateHash(int stateHash);

    void Close();
}
