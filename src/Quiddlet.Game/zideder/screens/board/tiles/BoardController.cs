namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The root of a board. It plays the effects that belong to no tile.</summary>
public sealed class BoardController(SceneObject coinFeedbackContainer, Func<BoardCoinFeedbackView> boardCoinFeedbackTemplate) : Component
{
    public IObservable<Unit> PlayCoinFeedback(Vector2 tileLocalPosition)
    {
        var feedback = boardCoinFeedbackTemplate().Under(coinFeedbackContainer);
        feedback.Object.LocalPosition = tileLocalPosition;
        return feedback.PlayFeedback();
    }
}
