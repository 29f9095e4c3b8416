/*
 * Sets or clears one animator bool on keys of the current layout, but only once the returned
 * observable is subscribed to.
 */
using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

/// <summary>Switches a look, such as that of a hint, on single keys.</summary>
public sealed class EmbeddedInGameKeyAnimationBool(EmbeddedInGameKeyboard keyboard, string parameterName) : Component
{
    private readonly int _parameter = Animator.Hash(parameterName);

    /// <summary>
    /// A code that the layout lacks throws here, at the call, not at the subscription.
    /// </summary>
    public IObservable<Key> Set(int code, bool value) => Set(keyboard.RequireKey(code), value);

    public IObservable<Key> Set(char character, bool value) => Set((int)character, value);

    public IObservable<Key> Clear() => keyboard.GetKeys().Select(key => Set(key, false)).Merge();

    private IObservable<Key> Set(Key key, bool value) => key.Animate(animator => animator.SetBool(_parameter, value));
}
