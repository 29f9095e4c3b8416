using System.Collections;

namespace Zandrel.EngineDelivery.Utilities;

/// <summary>
/// Waits on an animator's states, which are given by the hash of their full path. A wait takes at least one frame, ends when the
/// animator is destroyed, and otherwise never ends for a state that isn't entered.
/// </summary>
public static class AnimatorExtensions
{
    // A little short of the end, so that whatever follows can start before the state hands over.
    private const float EndTime = 0.95f;

    public static IEnumerator WaitUntilAnimationIsPlayed(this Animator animator, int state, int layerIndex = 0) =>
        animator.WaitUntilAnimationIsPlayed([state], layerIndex);

    public static IEnumerator WaitUntilAnimationIsPlayed(this Animator animator, int[] states, int layerIndex = 0)
    {
        do yield return null;
        while (!animator.IsDestroyed && !IsPlaying(animator, states, layerIndex));
    }

    public static IEnumerator WaitUntilAnimationEnds(this Animator animator, int state, int layerIndex = 0, float normalizedTimeOffset = 0) =>
        animator.WaitUntilAnimationEnds([state], layerIndex, normalizedTimeOffset);

    /// <summary>Waits for one of the states, and then until it is left or has played 95 % of its length, less the offset.</summary>
    public static IEnumerator WaitUntilAnimationEnds(this Animator animator, int[] states, int layerIndex = 0, float normalizedTimeOffset = 0)
    {
        yield return animator.WaitUntilAnimationIsPlayed(states, layerIndex);
        yield return animator.WaitWhilePlaying(states, layerIndex, normalizedTimeOffset);
    }

    public static IObservable<Unit> WaitUntilAnimationIsPlayedObservable(this Animator animator, int state, int layerIndex = 0) =>
        animator.WaitUntilAnimationIsPlayedObservable([state], layerIndex);

    public static IObservable<Unit> WaitUntilAnimationIsPlayedObservable(this Animator animator, int[] states, int layerIndex = 0) =>
        MainThread.FromRoutine(() => animator.WaitUntilAnimationIsPlayed(states, layerIndex));

    public static IObservable<Unit> WaitUntilAnimationEndsObservable(this Animator animator, int state, int layerIndex = 0) =>
        animator.WaitUntilAnimationEndsObservable([state], layerIndex);

    public static IObservable<Unit> WaitUntilAnimationEndsObservable(this Animator animator, int[] states, int layerIndex = 0) =>
        MainThread.FromRoutine(() => animator.WaitUntilAnimationEnds(states, layerIndex));

    internal static IEnumerator WaitWhilePlaying(this Animator animator, int[] states, int layerIndex, float normalizedTimeOffset)
    {
        while (IsPlaying(animator, states, layerIndex) && animator.CurrentState(layerIndex).NormalizedTime <= EndTime - normalizedTimeOffset)
            yield return null;
    }

    private static bool IsPlaying(Animator animator, int[] states, int layerIndex) =>
        !animator.IsDestroyed && !animator.IsInTransition(layerIndex) && states.Contains(animator.CurrentState(layerIndex).FullPathHash);
}
