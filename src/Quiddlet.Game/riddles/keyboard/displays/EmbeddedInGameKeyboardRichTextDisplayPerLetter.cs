/*
 * Spreads the typed word over a row of slots, whose letter labels are the only store of it. Each
 * key reads the word back from the slots, applies the typing rule and writes the whole word out
 * again, which also moves the cursor. Init must come first: MaxLength is 0 and no key is heard
 * before it.
 */
namespace Zankeyboard.Runtime;

/// <summary>Shows the typed word one letter to a slot.</summary>
public sealed class EmbeddedInGameKeyboardRichTextDisplayPerLetter : Component, IInGameKeyboardDisplay
{
    private readonly Disposer _subscriptions = new();
    private readonly Subject<Unit> _letterChanged = new();

    public required EmbeddedInGameKeyboard Keyboard { get; set; }
    public required DisplaySlot[] Slots { get; set; }
    public int MaxLength { get; private set; }

    /// <summary>Told of each press, but not of repeats.</summary>
    public IObservable<Unit> OnLetterChanged => _letterChanged;

    public string Text
    {
        get => string.Concat(Slots.Select(slot => slot.Letter.Text));
        set
        {
            // The cursor goes to the slot just after the word: "AB" fills slots 0 and 1 and marks
            // slot 2. Letters beyond the last slot are dropped, and a word as long as the row
            // marks no slot.
            foreach (var (index, slot) in Slots.Index()) slot.Show(LetterAt(value, index), isNext: index == value.Length);
        }
    }

    public string[] PlaceHolders
    {
        get => Array.ConvertAll(Slots, slot => slot.PlaceHolder.Text);
        set => PlaceHolder = string.Concat(value);
    }

    public string PlaceHolder
    {
        get => string.Concat(PlaceHolders);
        set
        {
            for (var index = 0; index < Slots.Length; index++) SetPlaceHolder(index, LetterAt(value, index));
        }
    }

    public void Init(int maxLetters)
    {
        // Each letter needs a slot of its own, so the limit can't exceed the row.
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxLetters, Slots.Length);

        MaxLength = maxLetters;
        foreach (var (index, slot) in Slots.Index()) slot.SetActive(index < maxLetters);

        _subscriptions.Dispose();
        // Type runs before the notice goes out, so listeners already read the new word from Text.
        Keyboard.OnPressed().Do(Type).AsUnit().Subscribe(_letterChanged.OnNext).AddTo(_subscriptions);
        Keyboard.OnHold().Subscribe(Type).AddTo(_subscriptions);
    }

    public void Clear() => Text = "";

    public void SetPlaceHolder(int index, string text) => Slots[index].PlaceHolder.Text = text;

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void Type(KeyboardInputEvent input) => Text = input.AppliedTo(Text, MaxLength);

    private static string LetterAt(string word, int index) => index < word.Length ? word[index].ToString() : "";
}
