/*
 * Puts a riddle on its card by storing the solution and rebuilding the clue. The solution can then
 * be revealed in two separate ways: as plain text in the cheat label, or as tiles opening inside
 * the clue.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles;

/// <summary>The riddle of a round: its clue, and a label that gives the solution away to developers.</summary>
public sealed class RiddleView : Component
{
    private string _solution = "";

    public required Label CheatSolutionValue { get; init; }

    public required ClueContent ClueContent { get; init; }

    public void UpdateView(Riddle riddle)
    {
        UpdateSolution(riddle);
        UpdateClue(riddle);
    }

    /// <summary>
    /// Blanks the label too, so the last riddle's solution does not stay on show beside the new
    /// clue.
    /// </summary>
    public void UpdateSolution(Riddle riddle) => (_solution, CheatSolutionValue.Text) = (riddle.Solution, "");

    public void UpdateClue(Riddle riddle)
    {
        // Needed first, as Configure would add the new parts next to the old ones.
        ClearView();
        ClueContent.Configure(riddle);
    }

    public void ShowSolution() => CheatSolutionValue.Text = _solution;

    public void ShowSolutionAnimated() => ClueContent.ShowSolutionAnimated();

    public void ClearView() => ClueContent.ClearPreviousClue();

    /// <summary>
    /// Removes whatever text the label was created with.
    /// </summary>
    protected override void OnCreated() => CheatSolutionValue.Text = "";
}
