using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Presentation.Shared;

namespace Zandrel.Presentation.Popups.Shared;

/// <summary>A popup at the end of a round, which borrows the round's answer view while it is shown.</summary>
public abstract class AEndMinigamePopupView : EngineView
{
    private IReasignableElement? _answerView;

    public required SceneObject AnswerViewContainer { get; init; }

    public virtual AEndMinigamePopupView WithReasignableElement(IReasignableElement answerView)
    {
        _answerView = answerView;
        return this;
    }

    /// <summary>For the template to call, once there is room for the answer.</summary>
    public void ReasignElementToThisTransform() => _answerView?.ReassignContainer(AnswerViewContainer);

    protected override void WillDisappear()
    {
        _answerView?.ReturnToPreviousContainer();
        _answerView = null;
    }
}
