/*
 * One button for a word that may become the solution: Configure ties it to its word, and Selected
 * colours it by comparing that word with the chosen solution.
 */
using Zandrel.Theme;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

public sealed class RecommendedWord : Component
{
    private string _model = "";

    public required SlabButton Button { get; init; }

    public required Swatch SelectedColor { get; init; }

    public required Swatch UnselectedColor { get; init; }

    public RecommendedWord Configure(string word, Action<string> onPressed)
    {
        _model = word;
        Button.Caption.Text = word.ToUpperInvariant();
        // Adds a handler each time, so Configure should run once per button.
        Button.Clicked += () => onPressed(word);
        return this;
    }

    public void Selected(string solution)
    {
        Button.Swatch = _model == solution ? SelectedColor : UnselectedColor;
        Button.Caption.Color = Button.Swatch.Text;
    }
}
