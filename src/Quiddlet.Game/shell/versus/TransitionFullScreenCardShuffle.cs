/*
 * Drives one shared animator by triggers and learns of its progress by waiting for its states. The
 * In without scene objects covers the screen and leaves it so until Out is called, while both
 * overloads with scene objects play a whole round: cover, swap, uncover. An instance holds just
 * its ticket count; triggers and parameters live in the animator and carry over to the next
 * transition.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.EngineDelivery.Utilities;
using Zandrel.Presentation.Transitions;

namespace Zandrel.Core.Navigators.Transitions;

/// <summary>Covers the screen with shuffling cards. With a <paramref name="ticketCount"/> above 0 it also shows one ticket being spent.</summary>
public sealed class TransitionFullScreenCardShuffle(int ticketCount = 0) : ICustomTransition
{
    public const string ParamShuffle = "shuffle";
    public const string ParamTicketCount = "tickets";
    public const string ParamOut = "out";
    public const string CoveredState = "FullScreenCardShuffleIdle";
    public const string CoveredWithoutTicketState = "FullScreenCardShuffleIdleNoTicket";
    public const string HiddenState = "Idle";

    /// <summary>
    /// Either state means that the screen is covered, as the ticket count decides which one is
    /// reached.
    /// </summary>
    private static readonly int[] Covered = [HashOf(CoveredState), HashOf(CoveredWithoutTicketState)];

    private static Animator Transitioner => EngineGlobalObjectsProvider.GenericFullScreenTransitioner;

    /// <summary><paramref name="onStart"/> runs once the cards cover the screen, <paramref name="onComplete"/> after the first shuffle.</summary>
    public void In(Action? onStart = null, Action? onComplete = null)
    {
        if (Transitioner.Object.Get<FullScreenCardShuffleView>() is { } view)
        {
            view.RefreshLoadingText();
            // With 3 tickets the text rolls from 3 to 2. With 0 this writes -1, which stays unseen
            // because the template hides the pill at that count.
            view.SetCurrent(ticketCount - 1);
            view.SetPrevious(ticketCount);
        }

        // An "out" that found nothing to end is still set, and would cut this shuffle short.
        Transitioner.ResetTrigger(ParamOut);
        Fire(ParamShuffle);
        After(Transitioner.WaitUntilAnimationIsPlayedObservable(Covered), onStart);
        After(Transitioner.WaitUntilAnimationEndsObservable(Covered), onComplete);
    }

    public void Out(Action? onStart = null, Action? onComplete = null)
    {
        // The start action runs at once, while the cards still cover the screen; the completion
        // action waits for the hidden state that follows the fade.
        Fire(ParamOut);
        onStart?.Invoke();
        After(Transitioner.WaitUntilAnimationEndsObservable(HashOf(HiddenState)), onComplete);
    }

    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete) => SwapWhileCovered(onStart, onComplete);

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete) => SwapWhileCovered(onStart, onComplete);

    private static int HashOf(string state) => Animator.Hash($"Base Layer.{state}");

    private static void After(IObservable<Unit> wait, Action? action) => wait.Subscribe(_ => action?.Invoke());

    /// <summary>
    /// Both actions run back to back after the first shuffle and before Out, so the views change
    /// places behind the cards.
    /// </summary>
    private void SwapWhileCovered(Action? onStart, Action? onComplete) => In(onComplete: () =>
    {
        onStart?.Invoke();
        onComplete?.Invoke();
        Out();
    });

    private void Fire(string trigger)
    {
        // Set before the trigger, since the animator reads the count on its way in to show the
        // pill and pick the covered state.
        Transitioner.SetInteger(ParamTicketCount, ticketCount);
        Transitioner.SetTrigger(trigger);
    }
}
