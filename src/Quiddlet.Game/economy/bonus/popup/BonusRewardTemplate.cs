/*
 * Builds the bonus popup: a chest on a stage, a button to watch the video, one to accept the
 * reward, and a close button. The chest is two pictures in one place, swapped by an animator that
 * waits for BonusRewardView.OpenChestTrigger. The prize and the accept button start hidden; the
 * clip reveals the prize, while the accept button is left to the view.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Popups.BonusReward.EngineDelivery;

internal static class BonusRewardTemplate
{
    // The advertisement is still fading when the chest is told to open.
    private const float OpensAt = 0.55f;

    public static BonusRewardView Create()
    {
        var closed = Picture("Art/Bonus/chest-closed").Sized(520);
        // The same size as the closed chest and in the same group, so the swap doesn't move it.
        var open = Picture("Art/Bonus/chest-open").Sized(520).Inactive();
        var amount = Label(TextStyle.Hero.OneLine.OfSize(96));
        var prize = HStack(Icon("coin", 104), amount).Aligned(Anchor.Center).Spaced(16).DockBottom(112).Inactive().PopsIn();
        var confetti = Confetti(playOnEnable: false);
        var stage = Group(Pill(Palette.Sand).Sized(500).At(Anchor.Center, y: 30), Group(closed, open).Inset(bottom: 90).Bobs(), prize, confetti).Height(620);

        var description = Text("TID_daily_bonus_message", TextStyle.Body);
        var claim = IconTextButton("play", "TID_daily_bonus_watch", Palette.Main, 150).Named("WatchVideo").OnEnter();
        // Answers Enter like the watch button and Escape like the close button. It starts
        // inactive, so at first those two keys belong to the others.
        var accept = Button("TID_accept", Palette.Go, 150).Named("AcceptBonus").Inactive().OnEnter().OnEscape();
        var close = CloseButton().OnEscape();

        // The clip lasts 0.95 seconds. The closed chest makes four full swings of 7 to each side
        // in the first 0.55, and ends upright because the sine of whole turns is 0. Everything
        // after that hangs on OpensAt, so the swap, prize, confetti and sound stay together when
        // it changes.
        var animator = new Animator(new AnimatorLayer().State("Closed").OnTrigger(BonusRewardView.OpenChestTrigger, "Open", new Clip(OpensAt + 0.4f)
            .Tween(turn => closed.Object.LocalRotation = 7 * MathF.Sin(turn * MathF.Tau), 0, 4, Ease.Linear, end: OpensAt)
            .Activate(closed, active: false, time: OpensAt)
            .Activate(open, time: OpensAt)
            .Activate(prize, time: OpensAt)
            .Scale(open, 0.8f, 1, Ease.Overshoot, start: OpensAt)
            .Event(OpensAt, confetti.Play)
            .Event(OpensAt, () => Sfx.Play("Daily_reward"))));

        // Larger than the dialog so that the turning rays fill the background; the backdrop clips
        // what reaches past it.
        var rays = Group("Rays").Sized(2000).With(new RisingSun { Color = Color.White.WithAlpha(0.07f) }).Spins(seconds: 60);
        var dialog = Dialog(Text("TID_daily_bonus", TextStyle.Title), stage, description.Height(130), claim, accept, close);
        // The same animator is attached to the popup and handed to the view, which needs it to
        // fire the trigger.
        return Group(Backdrop().Holding(rays).Clipped(), dialog).Also(animator).With(new BonusRewardView
        {
            ClaimButton = claim,
            CloseButton = close,
            AcceptButton = accept,
            Description = description.Object.Get<LocalizedText>()!,
            RewardAmount = amount,
            Animator = animator,
        });
    }
}
