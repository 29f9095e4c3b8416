/*
 * Builds one banner for each cue, with a round badge for the rolled number, and one animator that
 * flashes them. Create ties a cue's trigger to a state whose clip comes from Flash; the public
 * methods fire that cue through Show and return a stream that the caller can wait on. The states
 * share a single animator layer and fall back to Idle, so the banners take turns and are not
 * layered over each other.
 */
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The banners that announce each step of a turn.</summary>
public sealed class FeedbackView(Animator animator, Label rouletteNumberText) : Component
{
    private static readonly Cue FirstSpin = new("firstSpin", "FeedbackViewFirstSpin", 1.2f);
    private static readonly Cue Number = new("showRouletteNumber", "FeedbackViewRoulette", 0.85f);
    private static readonly Cue SpinAgain = new("spinAgain", "FeedbackViewSpinAgain", 1);
    private static readonly Cue OpponentTile = new("opponentTile", "FeedbackViewOpponentTile", 1.9f);
    private static readonly Cue OwnTile = new("ownTile", "FeedbackViewOwnTile", 1.5f);
    private static readonly Cue ChuteTile = new("chuteTile", "FeedbackViewChuteTile", 1.2f);
    private static readonly Cue ShieldTriggered = new("shieldTriggered", "FeedbackViewShieldTriggered", 1.4f);

    public static FeedbackView Create()
    {
        var number = Label(TextStyle.Hero.OfSize(190).Outlined.OneLine).Inset(bottom: Lip);
        (Cue Cue, SceneObject Banner, string? Sound)[] banners =
        [
            (FirstSpin, Banner(Palette.Violet, "Art/Mascot/wave", "TID_board_your_turn", "TID_board_spin_the_wheel"), "Swish_high_SFX"),
            (Number, NumberBadge(number), null),
            (SpinAgain, Banner(Palette.Go, "Art/Mascot/cheer", "TID_board_tile_won", "TID_board_spin_again"), "Reward"),
            (OpponentTile, Banner(Palette.Sky, "Art/Board/pennant-opponent", "TID_board_rival_tile", "TID_board_two_answers"), "Notification"),
            (OwnTile, Banner(Palette.Main, "Art/Board/pennant-user", "TID_board_own_tile", "TID_board_spin_again"), "Reward"),
            (ChuteTile, Banner(Palette.Stop, "Art/Board/chute", "TID_board_chute", "TID_board_chute_text"), "Button_error_SFX"),
            (ShieldTriggered, Banner(Palette.Violet, "Art/Icons/shield", "TID_board_shielded", "TID_board_shielded_text"), null),
        ];

        var layer = new AnimatorLayer().State("Idle");
        banners.ForEach(each => layer.OnTrigger(each.Cue.Trigger, each.Cue.State, Flash(each.Banner, each.Cue.Seconds, each.Sound), then: "Idle"));
        var animator = new Animator(layer);

        // The banners share one spot and start fully transparent, as Idle has no clip that would
        // hide them.
        return Group("Feedback").Holding(banners.Select(each => each.Banner.At(Anchor.Top, 0, -470).Faded(0)))
            .Also(animator)
            .With(new FeedbackView(animator, number));
    }

    public IObservable<Unit> ShowFirstSpinFeedback() => Show(FirstSpin);

    /// <summary>
    /// The text is written on subscription, not at the call, so a stream prepared early doesn't
    /// change a number that is still on view.
    /// </summary>
    public IObservable<Unit> ShowRouletteNumberFeedback(int number) => Show(Number).DoOnSubscribe(() => rouletteNumberText.Text = $"{number}");

    public IObservable<Unit> ShowSpinAgainFeedback() => Show(SpinAgain);

    public IObservable<Unit> ShowSecondLemmaFeedback() => Show(OpponentTile);

    public IObservable<Unit> ShowOwnTileFeedback() => Show(OwnTile);

    public IObservable<Unit> ShowTobogganFeedback() => Show(ChuteTile);

    public IObservable<Unit> ShowShieldTriggeredFeedback()
    {
        // Played at the call, before the stream is subscribed to. The cue's own sound in Create is
        // null; the other banners' sounds start with their clips.
        ModeAudio.PlaySfx("Stars_loseone_SFX");
        return Show(ShieldTriggered);
    }

    /// <summary>
    /// The coloured slab is inset by 12 to leave a cream border, with Lip more at the bottom to
    /// keep the cream lip in sight. Its radius is the outer one less the border, 76 - 12 = 64,
    /// which keeps the corners parallel.
    /// </summary>
    private static SceneObject Banner(Swatch swatch, string picture, string titleId, string textId) => Group(
        titleId,
        Slab(Palette.Cream, radius: 76),
        Slab(swatch, radius: 64, lip: 0).Inset(12, 12, 12, 12 + Lip),
        Picture(picture).Sized(200).At(Anchor.Left, 146, 12),
        Text(titleId, TextStyle.Title.OfSize(88).In(swatch.Text).OneLine).Inset(left: 260, right: 48, top: 30, bottom: 140),
        Text(textId, TextStyle.Strong.OfSize(48).In(swatch.Text)).Inset(left: 260, right: 48, top: 136, bottom: 40))
        .Sized(960, 276);

    /// <summary>
    /// The label comes from the caller, because the view must keep hold of it to write each roll.
    /// </summary>
    private static SceneObject NumberBadge(Label number) => Group(
        "Roll",
        Sparkles.Rays(Color.White).Margin(-110),
        Slab(Palette.Cream, Shape.Round),
        Pill(Palette.Main).Inset(14, 14, 14, 14 + Lip),
        number)
        .Sized(300, 300 + Lip);

    // Gone a little before its end, where the wait for it ends and the next banner may cut in.
    private static Clip Flash(SceneObject banner, float seconds, string? sound)
    {
        // For a cue of 1.2 seconds, gone is 1.104 and leaves is 0.944: the exit takes 0.16
        // seconds, and the last 8% of the clip is empty.
        var (leaves, gone) = ((seconds * 0.92f) - 0.16f, seconds * 0.92f);
        var clip = new Clip(seconds)
            .Scale(banner, 0.4f, 1, Ease.Overshoot, end: Motion.Entrance)
            .Rotate(banner, -8, 0, Ease.Overshoot, end: Motion.Entrance)
            .Fade(banner, 0, 1, end: 0.12f)
            .Scale(banner, 1, 0.8f, Ease.In, leaves, gone)
            .Fade(banner, 1, 0, Ease.Linear, leaves, gone);
        return sound is null ? clip : clip.Event(0, () => ModeAudio.PlaySfx(sound, ModeAudio.BoardVolume));
    }

    private IObservable<Unit> Show(Cue cue) => animator.Triggering(cue.Trigger, cue.State);

    /// <summary>
    /// Seconds must stay above about 0.3, or Flash would start to fade the banner out before its
    /// fade-in has ended at 0.12.
    /// </summary>
    private sealed record Cue(string Trigger, string State, float Seconds);
}
