using System.Collections;
using PhysicalKey = Quiddlet.Engine.Key;

namespace Zankeyboard.Runtime.Keys;

/// <summary>One on-screen key. It shares its object with its button, and repeats while it is held.</summary>
public sealed class Key(int asciiCode, Button button, Animator animator, params IReadOnlyList<Label> displayTexts) : Component, IPointerHandler
{
    public const int Backspace = 8;

    private readonly Subject<Key> _submit = new();
    private readonly Subject<Key> _pressed = new();
    private readonly Subject<Key> _released = new();
    private readonly Subject<Key> _hold = new();
    private bool _wasPressed;
    private bool _wasHold;
    private PhysicalKey? _heldBy;
    private Routine? _repeat;

    public float RepeatInitialDelay { get; init; } = 0.5f;

    /// <summary>The seconds between two repeats, at first.</summary>
    public float RepeatFrequency { get; init; } = 0.175f;

    /// <summary>By how many seconds each repeat comes sooner than the last.</summary>
    public float RepeatFrequencyIncrement { get; init; }

    public int AsciiCode { get; set; } = asciiCode;

    public char Character
    {
        get => (char)AsciiCode;
        set => AsciiCode = value;
    }

    public string DisplayText
    {
        get => displayTexts is [var first, ..] ? first.Text : "";
        set => displayTexts.ForEach(label => label.Text = value);
    }

    public Animator Animator => animator;

    /// <summary>A click that wasn't held long enough to repeat.</summary>
    public IObservable<Key> OnSubmit() => _submit;

    public IObservable<Key> OnPressed() => _pressed;

    public IObservable<Key> OnReleased() => _released;

    public IObservable<Key> OnHold() => _hold;

    public void OnPointerDown(PointerEvent pointer) => Press();

    public void OnPointerUp(PointerEvent pointer) => Release();

    /// <summary>Makes a held key wait out its initial delay again.</summary>
    public void RestartRepeat()
    {
        StopRepeat();
        _repeat = StartRoutine(Repeat());
    }

    /// <summary>Stops the repeats, and leaves the key pressed.</summary>
    public void StopRepeat() => _repeat?.Stop();

    /// <summary>Follows a key of the computer's keyboard that has just gone down, if it is ours and nothing covers us.</summary>
    internal void Mirror(PhysicalKey key)
    {
        // Where a keyboard has no ñ, the semicolon sits in its place.
        var isOurs = (int)key == AsciiCode || (Character == 'ñ' && (int)key == ';');
        if (!isOurs || !Input.IsReachable(this)) return;

        // Up and down again within one frame is a second stroke.
        Release();
        _heldBy = key;
        Press();
    }

    protected override void OnStart() => button.Clicked += () =>
    {
        if (!_wasHold) _submit.OnNext(this);
    };

    protected override void OnLateUpdate()
    {
        if (_heldBy is { } key && !(Input.KeyHeld(key) && Input.IsReachable(this))) Release();
    }

    // An inactive key never hears of its release, and would take its next press for the same one.
    protected override void OnDisabled() => Release();

    private void Press()
    {
        if (!button.IsInteractable) return;

        var isNew = !_wasPressed;
        (_wasPressed, _wasHold) = (true, false);
        RestartRepeat();
        if (isNew) _pressed.OnNext(this);
    }

    private void Release()
    {
        var wasPressed = _wasPressed;
        (_wasPressed, _heldBy) = (false, null);
        StopRepeat();
        if (wasPressed) _released.OnNext(this);
    }

    private IEnumerator Repeat()
    {
        yield return Wait.Seconds(RepeatInitialDelay);

        var interval = RepeatFrequency;
        while (_wasPressed)
        {
            yield return Wait.Seconds(interval);
            if (!button.IsInteractable) yield break;

            interval = Math.Clamp(interval - RepeatFrequencyIncrement, float.Epsilon, RepeatFrequency);
            _wasHold = true;
            _hold.OnNext(this);
        }
    }
}
