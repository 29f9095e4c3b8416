using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

public sealed class EmbeddedInGameKeyHighlighter(
    EmbeddedInGameKeyboard keyboard, string parameterName = EmbeddedInGameKeyHighlighter.DefaultParameter) : Component
{
    public const string DefaultParameter = "highlighted";

    private readonly int _parameter = Animator.Hash(parameterName);

    /// <summary>Lights each key while it is pressed, for as long as this is subscribed to.</summary>
    public IObservable<Key> Highlight() => Light(keyboard.OnPressed(), true).Merge(Light(keyboard.OnReleased(), false));

    private IObservable<Key> Light(IObservable<KeyboardInputEvent> events, bool isLit) =>
        events.Select(input => input.Key).Do(key => key.Animator.SetBool(_parameter, isLit));
}
