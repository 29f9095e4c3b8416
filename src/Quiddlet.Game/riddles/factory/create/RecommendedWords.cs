namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>The words of the clue that the player may choose as its solution.</summary>
public sealed class RecommendedWords : Component
{
    private readonly List<RecommendedWord> _words = [];

    public required Func<RecommendedWord> WordTemplate { get; init; }

    public void Show(List<string> words, Action<string> onPressed)
    {
        _words.ForEach(word => word.Object.DestroyImmediately());
        _words.Clear();
        _words.AddRange(words.Select(word => WordTemplate().Configure(word, onPressed).Under(this)));
    }

    public void MarkSelected(string solution) => _words.ForEach(word => word.Selected(solution));
}
