/*
 * Fires one animator trigger on a key of the current layout, once the returned observable is
 * subscribed to.
 */
using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

/// <summary>Plays a one-shot animation on single keys.</summary>
public sealed class EmbeddedInGameKeyAnimationTrigger(EmbeddedInGameKeyboard keyboard, string triggerName) : Component
{
    private readonly int _trigger = Animator.Hash(triggerName);

    /// <summary>
    /// Throws at the call if the layout lacks the key.
    /// </summary>
    public IObservable<Key> Trigger(int code) => keyboard.RequireKey(code).Animate(animator => animator.SetTrigger(_trigger));

    public IObservable<Key> Trigger(char character) => Trigger((int)character);
}
