using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

/// <summary>The game's own keyboard: shows one of its layouts, and reports what happens to that layout's keys.</summary>
public sealed class EmbeddedInGameKeyboard : Component
{
    private readonly Subject<KeyboardInputEvent> _submit = new();
    private readonly Subject<KeyboardInputEvent> _pressed = new();
    private readonly Subject<KeyboardInputEvent> _released = new();
    private readonly Subject<KeyboardInputEvent> _hold = new();
    private readonly Disposer _subscriptions = new();
    private KeyMap? _current;
    private bool _isListening;
    private EventModifiers _modifiers;

    public IReadOnlyList<KeyMap> KeyMaps { get; set; } = [];

    public void Init(string language, string? region)
    {
        if (KeyMaps.Count > 0) SwapKeyMap(language, region);
    }

    /// <summary>Shows the region's layout, or else the language's, or else none.</summary>
    public void SwapKeyMap(string language, string? region)
    {
        var chosen = Find(language.ToLowerInvariant() + region?.ToUpperInvariant()) ?? Find(language);
        if (_isListening && chosen == _current) return;

        _subscriptions.Dispose();
        _current?.Root.SetActive(false);
        _isListening = chosen is not null;
        if (chosen is not null) Enable(chosen);
    }

    public IObservable<KeyboardInputEvent> OnSubmit() => _submit;

    public IObservable<KeyboardInputEvent> OnPressed() => _pressed;

    public IObservable<KeyboardInputEvent> OnReleased() => _released;

    public IObservable<KeyboardInputEvent> OnHold() => _hold;

    public Key? GetKey(int code) => GetKeys().FirstOrDefault(key => key.AsciiCode == code);

    public Key? GetKey(char character) => GetKey((int)character);

    public IReadOnlyList<Key> GetKeys() => (_current ?? throw new InvalidOperationException("The keyboard has no layout yet.")).Keys;

    // From here rather than from each key, so that strokes that fall into one frame keep their order.
    protected override void OnUpdate()
    {
        if (!_isListening || Input.KeysDown.Count == 0) return;

        foreach (var stroke in Input.KeysDown)
        {
            foreach (var key in GetKeys()) key.Mirror(stroke);
        }
    }

    protected override void OnDestroyed()
    {
        _submit.OnCompleted();
        _subscriptions.Dispose();
    }

    private KeyMap? Find(string code) => KeyMaps.FirstOrDefault(map => map.Code == code);

    private void Enable(KeyMap map)
    {
        _current = map;
        Forward(key => key.OnSubmit(), _submit);
        Forward(key => key.OnPressed().Do(_ => _modifiers ^= ModifierOf(key.AsciiCode)), _pressed);
        Forward(key => key.OnReleased(), _released);
        Forward(key => key.OnHold(), _hold);
        map.Root.SetActive(true);

        void Forward(Func<Key, IObservable<Key>> stream, Subject<KeyboardInputEvent> subject) => map.Keys.Select(stream).Merge()
            .Subscribe(key => subject.OnNext(new KeyboardInputEvent(key, key.AsciiCode, _modifiers)))
            .AddTo(_subscriptions);
    }

    /// <summary>One pointer can't hold two keys, so every modifier latches: a press switches it on, the next one off.</summary>
    private static EventModifiers ModifierOf(int code) => code switch
    {
        301 => EventModifiers.CapsLock,
        303 or 304 => EventModifiers.Shift,
        305 or 306 => EventModifiers.Control,
        307 or 308 or 313 => EventModifiers.Alt,
        309 or 310 => EventModifiers.Command,
        _ => EventModifiers.None,
    };
}
