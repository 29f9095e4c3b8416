namespace Zankeyboard.Runtime;

/// <summary>
/// Shows the typed word one letter to a slot. A slot can hold a fixed letter, shown as its placeholder: typing goes into the
/// other slots around it, and backspace never takes it away.
/// </summary>
public sealed class EmbeddedInGameKeyboardRichTextDisplayPerLetter : Component, IInGameKeyboardDisplay
{
    private readonly Disposer _subscriptions = new();
    private readonly Subject<Unit> _letterChanged = new();
    private bool[] _fixed = [];

    public required EmbeddedInGameKeyboard Keyboard { get; set; }
    public required DisplaySlot[] Slots { get; set; }
    public int MaxLength { get; private set; }

    /// <summary>Told of each press, but not of repeats.</summary>
    public IObservable<Unit> OnLetterChanged => _letterChanged;

    /// <summary>
    /// The word as it stands, fixed letters included; an empty slot adds nothing. Setting it writes one letter to a slot, in
    /// order, and lets go of the fixed letters.
    /// </summary>
    public string Text
    {
        get => string.Concat(Slots.Index().Select(each => IsFixed(each.Index) ? each.Item.PlaceHolder.Text : each.Item.Letter.Text));
        set
        {
            Array.Clear(_fixed);
            Show(Enumerable.Range(0, Slots.Length).Select(index => LetterAt(value, index)).ToArray());
        }
    }

    /// <summary>Whether every slot of the word has a letter, typed or fixed.</summary>
    public bool IsFull => Slots.Take(MaxLength).Index().All(each => IsFixed(each.Index) || each.Item.Letter.Text != "");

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

    private IEnumerable<int> FreeSlots => Enumerable.Range(0, MaxLength).Where(index => !IsFixed(index));

    private string Typed => string.Concat(FreeSlots.Select(index => Slots[index].Letter.Text));

    public void Init(int maxLetters)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(maxLetters, Slots.Length);

        MaxLength = maxLetters;
        if (_fixed.Length != Slots.Length) _fixed = new bool[Slots.Length];
        foreach (var (index, slot) in Slots.Index()) slot.SetActive(index < maxLetters);
        Spread(Typed);

        _subscriptions.Dispose();
        Keyboard.OnPressed().Do(Type).AsUnit().Subscribe(_letterChanged.OnNext).AddTo(_subscriptions);
        Keyboard.OnHold().Subscribe(Type).AddTo(_subscriptions);
    }

    public void Clear() => Text = "";

    public void SetPlaceHolder(int index, string text) => Slots[index].PlaceHolder.Text = text;

    /// <summary>Fixes a letter in its slot. A letter typed there gives way; the others keep their places.</summary>
    public void Fix(int index, string letter)
    {
        SetPlaceHolder(index, letter);
        Slots[index].Letter.Text = "";
        _fixed[index] = true;

        // Typed letters fill the free slots from the first, so the rest keep their places; the cursor may move on.
        Spread(Typed);
    }

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private bool IsFixed(int index) => index < _fixed.Length && _fixed[index];

    private void Type(KeyboardInputEvent input) => Spread(input.AppliedTo(Typed, FreeSlots.Count()));

    /// <summary>Writes the typed letters into the free slots, in order.</summary>
    private void Spread(string typed)
    {
        var letters = new string[Slots.Length];
        foreach (var (order, index) in FreeSlots.Index()) letters[index] = LetterAt(typed, order);
        Show(letters);
    }

    private void Show(string?[] letters)
    {
        var next = Enumerable.Range(0, MaxLength).FirstOrDefault(index => !IsFixed(index) && string.IsNullOrEmpty(letters[index]), -1);
        foreach (var (index, slot) in Slots.Index()) slot.Show(IsFixed(index) ? "" : letters[index] ?? "", isNext: index == next);
    }

    private static string LetterAt(string word, int index) => index < word.Length ? word[index].ToString() : "";
}
