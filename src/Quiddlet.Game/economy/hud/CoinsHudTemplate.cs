/*
 * Builds the coin counter with its three animations and ties them to CoinsHudView. The clips come
 * first because the animator needs them, then the view, which needs the animator, and last the
 * clip events, which call the view. Each transaction clip starts the count at CountStart and at
 * its end has the view settle on the final balance and run its callback.
 */
using Zandrel.Presentation.Audio;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Utils;

internal static class CoinsHudTemplate
{
    private const float CountStart = Motion.Entrance;
    private const float CountEnd = CountStart + CoinsHudView.CountTime;
    /// <summary>
    /// The 0.6 s after the count leave the final number at rest for 0.45 s before the fade in the
    /// last 0.15 s.
    /// </summary>
    private const float Length = CountEnd + 0.6f;

    /// <summary>A counter, 84 high, that is out of sight until it has something to count.</summary>
    /// <param name="staysShown">Whether the new balance remains on the screen afterwards.</param>
    public static CoinsHudView Create(bool staysShown = false, float width = 300)
    {
        var counter = Counter("coin", out var coins, width).Faded(0);
        counter.Color = Palette.Ink;
        // A deposit pulses up to 1.18 times the size, a withdrawal down to 0.88.
        var (deposit, withdraw) = (Transaction(counter, swell: 1.18f, staysShown), Transaction(counter, swell: 0.88f, staysShown));
        var animator = new Animator(new AnimatorLayer()
            .OnTrigger(CoinsHudView.IdleTrigger, "Idle", new Clip(0.01f).Fade(counter, 0, 0))
            .OnTrigger(CoinsHudView.DepositTrigger, "Deposit", deposit)
            .OnTrigger(CoinsHudView.WithdrawTrigger, "Withdraw", withdraw));

        var view = Group("CoinsHud", counter).Sized(width, 84).Also(animator).With(new CoinsHudView { CoinsText = coins, Animator = animator });
        deposit.Event(CountStart, view.StartCountingAnimation).Event(CountStart, () => Sfx.Play("Coins")).AtEnd(view.OnAnimationEnded);
        withdraw.Event(CountStart, view.StartCountingAnimation).AtEnd(view.OnAnimationEnded);
        return view;
    }

    /// <summary>
    /// When the counter stays shown, the last fade runs from 1 to 1 and so changes nothing.
    /// </summary>
    private static Clip Transaction(INode counter, float swell, bool staysShown) => new Clip(Length)
        .Fade(counter, 0, 1, end: CountStart / 2)
        .Scale(counter, 0.7f, 1, Ease.Overshoot, end: CountStart)
        .Scale(counter, 1, swell, Ease.Pulse, CountStart, CountEnd)
        .Fade(counter, 1, staysShown ? 1 : 0, start: Length - 0.15f);
}
