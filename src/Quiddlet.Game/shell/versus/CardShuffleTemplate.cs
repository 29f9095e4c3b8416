/*
 * Builds the card shuffle cover and the state machine that drives it. A shuffle trigger leads from
 * the hidden state through "In" to one of two looping covered states, and an out trigger leads
 * from there through "Out" back to hidden. TransitionFullScreenCardShuffle owns the parameter and
 * state names, sets the triggers and waits on the states, so both sides have to change together.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Theme;
using static Zandrel.Core.Navigators.Transitions.TransitionFullScreenCardShuffle;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Transitions;

internal static class CardShuffleTemplate
{
    public static Animator Create()
    {
        var (left, right, middle) = (PlayingCard(Palette.Sky, "bulb"), PlayingCard(Palette.Stop, "dice"), PlayingCard(Palette.Main, "help"));
        var deck = Group("Deck", left, right, middle).Sized(420, 580).At(Anchor.Center, y: 200);
        var (current, previous) = (Label(TextStyle.Title.Light.OneLine), Label(TextStyle.Title.Light.OneLine));
        var tickets = Pill(Palette.Well, Icon("ticket", 150).At(Anchor.Left, 60), Group(previous, current).Inset(left: 130, right: 24).Clipped())
            .Named("Tickets").Sized(340, 124).At(Anchor.Center, y: -460);
        var loading = Text("TID_loading", TextStyle.Title.Light).Sized(1000, 110).At(Anchor.Center, y: -270);
        var cover = Group("Cover", Backdrop(), deck, loading, tickets).Inactive();

        Clip Shuffle() => new Clip(0.7f).Looping()
            .Move(left, Vector2.Zero, new(-280, 30), Ease.Pulse).Rotate(left, 6, 22, Ease.Pulse)
            .Move(right, Vector2.Zero, new(280, 30), Ease.Pulse).Rotate(right, -6, -22, Ease.Pulse)
            .Move(middle, Vector2.Zero, new(0, 70), Ease.Pulse);

        // Both numbers move by -124, the height of the pill, so the previous one leaves the
        // clipped area just as the current one fills it.
        var enter = new Clip(0.4f).Activate(cover)
            .Fade(cover, 0, 1, end: 0.2f)
            .Scale(deck, 0.5f, 1, Ease.Overshoot)
            .Move(previous, Vector2.Zero, new(0, -124), start: 0.25f)
            .Move(current, new(0, 124), Vector2.Zero, start: 0.25f);

        // Of the two ways on from "In", the one with a condition comes first and the other takes
        // the rest: a count of 3 leads to CoveredState, 0 to CoveredWithoutTicketState.
        var states = new AnimatorLayer()
            .State(HiddenState, new Clip(0.05f).Activate(cover, false))
            .State("In", enter)
            .State(CoveredState, Shuffle())
            .State(CoveredWithoutTicketState, Shuffle())
            .State("Out", new Clip(0.2f).Fade(cover, 1, 0), then: HiddenState)
            .Transition(HiddenState, "In", When.Trigger(ParamShuffle))
            .Transition("Out", "In", When.Trigger(ParamShuffle))
            .After("In", CoveredState, When.Greater(ParamTicketCount, 0))
            .After("In", CoveredWithoutTicketState);
        // Another shuffle while covered starts the same state over without passing through "In".
        // Only these two states answer the out trigger, so one that is set during "In" waits until
        // the cover is up.
        foreach (var covered in (string[])[CoveredState, CoveredWithoutTicketState])
            states.Transition(covered, covered, When.Trigger(ParamShuffle)).Transition(covered, "Out", When.Trigger(ParamOut));

        var animator = new Animator(states);
        // Added only now because the handler reads the count from the animator. It runs as "In"
        // begins, so the count has to be set before the shuffle trigger.
        enter.Event(0, () => tickets.SetActive(animator.GetInteger(ParamTicketCount) > 0));

        return Group("CardShuffle", cover)
            .Also(new FullScreenCardShuffleView
            {
                CurrentAmountText = current,
                PreviousAmountText = previous,
                LoadingText = loading.Object.GetOrAdd<LocalizedRichText>(),
            })
            .With(animator);
    }

    private static Shape PlayingCard(Swatch swatch, string icon) =>
        Slab(Palette.Cream).Holding(Box(swatch, 32, Icon(icon, 220)).Inset(24, 24, 24, 24 + Lip));
}
