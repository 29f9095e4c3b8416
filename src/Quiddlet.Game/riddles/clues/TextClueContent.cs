using Zandrel.Core.Riddles.Domain;
using Zandrel.Utils.Extensions;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;

/// <summary>The text of a clue, with a row of empty boxes wherever the solution stands in it.</summary>
public sealed class TextClueContent : Component
{
    /// <summary>The number of boxes in the label's first sprite; each further sprite has one more.</summary>
    public const int MinimumLetterAmount = 4;

    private readonly List<ClueSolutionAnimated> _tiles = [];
    private (string Clue, string Solution) _riddle = ("", "");

    /// <summary>A rich label, so whatever a player wrote is escaped on its way in.</summary>
    public required Label Text { get; init; }

    public required Func<ClueSolutionAnimated> TileTemplate { get; init; }

    /// <summary>Has the same rectangle as <see cref="Text"/>.</summary>
    public required SceneObject TileContainer { get; init; }

    public float SmallTextLayoutElementWidth { get; init; } = 500;

    public float NormalTextLayoutElementWidth { get; init; } = 1200;

    private string MaskTag => $"<sprite={Math.Clamp(_riddle.Solution.Length - MinimumLetterAmount, 0, Text.Sprites.Count - 1)}>";

    public static string GetTextClue(Riddle riddle) => (riddle.GetClue<string>(ClueKey.text) ?? "").Replace(@"\n", "\n");

    public void Configure(Riddle riddle, bool smallText)
    {
        _riddle = (GetTextClue(riddle), riddle.Solution.ToLowerInvariant());
        SetLayoutWidth(smallText);
        HideSolution();
    }

    public void SetLayoutWidth(bool smallText) => this.Width(smallText ? SmallTextLayoutElementWidth : NormalTextLayoutElementWidth);

    public bool IsSolution(string word) => _riddle.Solution.Length > 0 && word.ToLowerInvariant().ReplaceSymbols("") == _riddle.Solution;

    public void HideSolution()
    {
        TileContainer.DestroyChildren();
        _tiles.Clear();
        Text.Text = string.Join(' ', _riddle.Clue.Split(' ').Select(word => IsSolution(word) ? Mask(word) : RichText.Escape(word)));
    }

    public void ShowSolution() => Text.Text = RichText.Escape(_riddle.Clue);

    public void ShowSolutionAnimated()
    {
        foreach (var (index, tile) in _tiles.Index())
            tile.Show(Text, index);
    }

    public void HideSolutionAnimated() => _tiles.ForEach(tile => tile.Hide());

    /// <summary>Puts a sprite in the place of the solution, and readies a tile for each sprite.</summary>
    private string Mask(string word)
    {
        var punctuation = word.ToLowerInvariant().Split(_riddle.Solution);
        for (var i = 1; i < punctuation.Length; i++)
        {
            var tile = TileTemplate().Named(nameof(ClueSolutionAnimated)).Under(TileContainer);
            tile.Init(_riddle.Solution.ToUpperInvariant());
            _tiles.Add(tile);
        }

        return string.Join(MaskTag, punctuation.Select(RichText.Escape));
    }
}
