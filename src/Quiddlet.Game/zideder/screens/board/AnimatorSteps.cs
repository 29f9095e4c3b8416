using Zideder.Utils;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The board's animations as steps of a turn: each starts when subscribed and completes when its state has played.</summary>
internal static class AnimatorSteps
{
    public static IObservable<Unit> Triggering(this Animator animator, string trigger, string state) =>
        animator.UntilEndOf(state).DoOnSubscribe(() => animator.SetTrigger(trigger));

    public static IObservable<Unit> Switching(this Animator animator, string flag, bool value, string state) =>
        animator.UntilEndOf(state).DoOnSubscribe(() => animator.SetBool(flag, value));

    /// <summary>Adds the two states of something that a flag takes out and back; each plays to its end before the other starts.</summary>
    public static AnimatorLayer Following(this AnimatorLayer layer, string flag, Clip on, Clip off) => layer
        .State("Rest")
        .State("On", on)
        .State("Off", off, then: "Rest")
        .Transition("Rest", "On", When.True(flag))
        .After("On", "Off", When.False(flag));

    private static IObservable<Unit> UntilEndOf(this Animator animator, string state) =>
        animator.WaitUntilAnimationEndsAsObservable(Animator.Hash($"Base Layer.{state}"));
}
