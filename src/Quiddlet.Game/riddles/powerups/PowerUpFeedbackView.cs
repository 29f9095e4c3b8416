namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.PowerUp;

/// <summary>The flourish of a power-up being used. Its animation calls the two handlers.</summary>
public sealed class PowerUpFeedbackView : Component
{
    private Action? _onFeedbackShow;
    private Action? _onAnimationComplete;

    public void Initialize(Action onFeedbackShow, Action onAnimationComplete) =>
        (_onFeedbackShow, _onAnimationComplete) = (onFeedbackShow, onAnimationComplete);

    public void OnFeedbackShow() => _onFeedbackShow?.Invoke();

    public void OnAnimationComplete() => _onAnimationComplete?.Invoke();
}
