using System.Collections;
using Zandrel.EngineDelivery.Utilities;

namespace Zideder.Utils;

/// <summary>What the mode adds to the shared animator waits. An offset ends a wait that fraction of the state's length early.</summary>
public static class AnimatorExtensions
{
    public static IObservable<Unit> WaitUntilAnimationEndsAsObservable(
        this Animator animator, int state, int layerIndex = 0, float normalizedTimeOffset = 0) =>
        animator.WaitUntilAnimationEndsAsObservable([state], layerIndex, normalizedTimeOffset);

    public static IObservable<Unit> WaitUntilAnimationEndsAsObservable(
        this Animator animator, int[] states, int layerIndex = 0, float normalizedTimeOffset = 0) =>
        MainThread.FromRoutine(() => animator.WaitUntilAnimationEnds(states, layerIndex, normalizedTimeOffset));

    /// <summary>Waits for the end of whichever state is current in the next frame, when a trigger set just now has taken effect.</summary>
    public static IEnumerator WaitUntilCurrentAnimationEnds(this Animator animator, int layerIndex = 0, float normalizedTimeOffset = 0)
    {
        yield return null;
        var state = animator.CurrentState(layerIndex).FullPathHash;
        yield return null;

        // The state may have been left meanwhile; waiting for it to be played would then never end.
        yield return animator.WaitWhilePlaying([state], layerIndex, normalizedTimeOffset);
    }

    public static IObservable<Unit> WaitUntilCurrentAnimationEndsAsObservable(
        this Animator animator, int layerIndex = 0, float normalizedTimeOffset = 0) =>
        MainThread.FromRoutine(() => animator.WaitUntilCurrentAnimationEnds(layerIndex, normalizedTimeOffset));
}
