/*
 * Keeps the typed word in the label itself, so Text has no second copy to fall out of step. Init
 * subscribes to presses and holds, runs each through the typing rule and hands the result to Set,
 * which also swaps label and placeholder. Until Init has run, keys do nothing and the caret
 * doesn't blink.
 */
using System.Collections;

namespace Zankeyboard.Runtime;

/// <summary>Shows the typed word in one label, with a placeholder and a blinking caret.</summary>
public sealed class EmbeddedInGameKeyboardRichTextDisplay(Label label, SceneObject placeHolder, SceneObject caret, Button focusButton)
    : Component, IInGameKeyboardDisplay
{
    private readonly Disposer _subscriptions = new();
    private Routine? _blinking;

    public required EmbeddedInGameKeyboard Keyboard { get; set; }
    public int MaxLength { get; private set; } = 8;

    /// <summary>
    /// Assigning changes the letters only; Set also decides whether the label or the placeholder
    /// shows.
    /// </summary>
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public void Init(int maxLetters)
    {
        MaxLength = maxLetters;
        // Without this, a second Init would apply each press twice.
        _subscriptions.Dispose();
        Keyboard.OnPressed().Merge(Keyboard.OnHold()).Subscribe(input => Set(input.AppliedTo(Text, MaxLength))).AddTo(_subscriptions);
        focusButton.OnClickAsObservable().Subscribe(_ => ShowLabel(true)).AddTo(_subscriptions);
        StartBlinking();
    }

    public void Set(string word)
    {
        Text = word;
        ShowLabel(word != "");
    }

    public void Clear() => Text = "";

    protected override void OnEnabled()
    {
        // Null until Init, so enabling the display earlier starts no blinking.
        if (_blinking is not null) StartBlinking();
    }

    protected override void OnDisabled() => _blinking?.Stop();

    protected override void OnDestroyed() => _subscriptions.Dispose();

    private void ShowLabel(bool isShown)
    {
        label.SetActive(isShown);
        placeHolder.SetActive(!isShown);
    }

    private void StartBlinking()
    {
        _blinking?.Stop();
        _blinking = StartRoutine(Blink());
    }

    private IEnumerator Blink()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            caret.SetActive(!caret.ActiveSelf);
        }
    }
}
