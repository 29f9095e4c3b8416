namespace Zankeyboard.Runtime;

/// <summary>One letter's place in the word: it shows its letter, or its placeholder while it has none.</summary>
public sealed class DisplaySlot(Label letter, Label placeHolder) : Component
{
    public Label Letter => letter;
    public Label PlaceHolder => placeHolder;
    public Graphic? Background { get; init; }

    /// <summary>What a letter is written on; it comes and goes with the letter.</summary>
    public SceneObject? Tile { get; init; }

    /// <summary>Marks the slot that the next letter goes into.</summary>
    public SceneObject? Cursor { get; init; }

    public void ShowBackground() => Background?.Enabled = true;

    public void HideBackground() => Background?.Enabled = false;

    internal void Show(string text, bool isNext)
    {
        var isFilled = text != "";
        letter.Text = text;
        letter.SetActive(isFilled);
        placeHolder.SetActive(!isFilled);
        Tile?.SetActive(isFilled);
        Cursor?.SetActive(isNext);
    }
}
