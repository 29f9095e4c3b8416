/*
 * Shows a word in one label and subscribes to the keyboard only between Select and Deselect. The
 * subscription doubles as the selected flag, so the two can't disagree. Each key goes through the
 * typing rule into Text, whose setter updates what is visible and tells listeners of a change.
 */
namespace Zankeyboard.Runtime;

/// <summary>A one-label display that listens to the keyboard only after a tap has selected it.</summary>
public sealed class SelectableKeyboardDisplay(EmbeddedInGameKeyboard keyboard, Label label, Label placeHolder) : Component, IPointerHandler
{
    private readonly Subject<SelectableKeyboardDisplay> _selectedChanged = new();
    private readonly Subject<SelectableKeyboardDisplay> _textChanged = new();
    private IDisposable? _typing;

    /// <summary>0 or less for no limit.</summary>
    public int MaxLength { get; set; }

    public bool Selected => _typing is not null;

    public string PlaceHolder
    {
        get => placeHolder.Text;
        set => placeHolder.Text = value;
    }

    public string Text
    {
        get => label.Text;
        set
        {
            // Compared before the label is overwritten; assigning the same word, or pressing a key
            // that changes nothing, sends no notice.
            var isNew = value != label.Text;
            label.Text = value;
            UpdateVisibility();
            if (isNew) _textChanged.OnNext(this);
        }
    }

    public IObservable<SelectableKeyboardDisplay> WhenSelectedChanged() => _selectedChanged;

    public IObservable<SelectableKeyboardDisplay> WhenTextChanged() => _textChanged;

    public void Select()
    {
        // A repeated tap must not add a second subscription, which would type each letter twice.
        if (Selected) return;

        // MaxLength is read at each key, so a new limit applies without selecting again.
        _typing = keyboard.OnPressed().Merge(keyboard.OnHold())
            .Subscribe(input => Text = input.AppliedTo(Text, MaxLength > 0 ? MaxLength : int.MaxValue));
        UpdateVisibility();
        _selectedChanged.OnNext(this);
    }

    public void Deselect()
    {
        if (_typing is null) return;

        UpdateVisibility();
        _typing.Dispose();
        // Cleared before the notice, so listeners find Selected already false.
        _typing = null;
        _selectedChanged.OnNext(this);
    }

    public void Clear() => Text = "";

    public void OnPointerDown(PointerEvent pointer) => Select();

    protected override void OnStart() => UpdateVisibility();

    protected override void OnDestroyed() => _typing?.Dispose();

    private void UpdateVisibility()
    {
        label.SetActive(Text != "");
        placeHolder.SetActive(Text == "");
    }
}
