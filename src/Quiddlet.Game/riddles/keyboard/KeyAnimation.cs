using Zideder.Utils;
using Key = Zankeyboard.Runtime.Keys.Key;

namespace Zankeyboard.Runtime;

internal static class KeyAnimation
{
    /// <summary>On subscription, steers the key's animator; emits the key when the animation that follows has ended.</summary>
    public static IObservable<Key> Animate(this Key key, Action<Animator> steer) => Observable.Defer(() =>
    {
        steer(key.Animator);
        return key.Animator.WaitUntilCurrentAnimationEndsAsObservable().Select(_ => key);
    });

    public static Key RequireKey(this EmbeddedInGameKeyboard keyboard, int code) =>
        keyboard.GetKey(code) ?? throw new KeyNotFoundException($"The layout has no key with the code {code}.");
}
