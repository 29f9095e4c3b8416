using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

public interface IRateRiddleView
{
    /// <summary>Puts a card at the back of the stack.</summary>
    void AddRiddle(Riddle riddle);

    void ShowLoading();

    void HideLoading();

    void ShowSolution();

    void HideSolution();

    void DeactivateRating();

    void AddNoMoreRiddlesCard();
}
