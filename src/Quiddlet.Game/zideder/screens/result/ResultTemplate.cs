/*
 * Builds the result screen's node tree, its animator and the ResultView that drives them. Create
 * lays out portrait, standings, rewards and button, and keeps the winning and the turn-over parts
 * inactive until the matching entry clip activates them. The helpers below it build repeated
 * pieces and hand their labels back through out parameters, so that ResultView can fill them in.
 * The clips call back into ResultView at set times, which ties the delays here to its own timings.
 */
using Zandrel.Theme;
using Zideder.Core.EngineDelivery.Gameplay;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Result;

internal static class ResultTemplate
{
    private const float Width = 1020;
    /// <summary>
    /// ResultView.Place takes its range from this width: the tokens run from -390 to 390 around the
    /// middle of the line.
    /// </summary>
    private const float LineWidth = 780;
    /// <summary>
    /// When the coin reward pops in, and also when the coin sound or the win celebration starts.
    /// The XP reward comes 0.15 earlier, at 0.7.
    /// </summary>
    private const float RewardsDelay = 0.85f;

    public static ResultView Create()
    {
        // Stays on show when the user has no avatar or can't be fetched, since ResultView only
        // replaces the sprite when it gets one.
        var avatar = Picture("Art/Mascot/happy");
        var portrait = Portrait(avatar, 340).At(Anchor.Top, 0, -400);
        var (user, opponent) = (PlayerView.Create(), PlayerView.Create());
        var fill = Pill(Palette.Main);
        // Lets ResultView show progress through FillAmount, from 0 at the start to 1 at the flag.
        fill.FillMethod = FillMethod.Horizontal;
        // Both tokens are anchored to the centre because Place sets X as an offset from the
        // middle. It keeps Y, so the heights given here hold while a token moves.
        var line = Pill(Palette.Sand.Lip, fill, Pill(Palette.Violet, Icon("flag", 52)).Sized(88).At(Anchor.Right))
            .Named("Line").Sized(LineWidth, 36).At(Anchor.Top, 0, -220)
            .Holding(opponent.Scaled(0.8f).At(Anchor.Center, 0, -165), user.At(Anchor.Center, 0, 16));

        var column = TextStyle.Strong.OneLine;
        // The 268 given to DockBottom is the sum of these rows: 60 + 92 + 92, plus two gaps of 12.
        // A new row needs a larger number there.
        var scores = VStack(
            Row(Spacer(), Text("TID_result_you", column.In(Palette.Main.Lip)), Text("TID_result_opponent", column.In(Palette.Sky.Lip))).Height(60),
            Scores("TID_result_tile", out var userPosition, out var opponentPosition),
            Scores("TID_result_correct", out var userCorrect, out var opponentCorrect));
        var standings = Group("Standings", Slab(Palette.Cream, 56, 18), line, scores.Spaced(12).DockBottom(268, margin: 48, sides: 40))
            .Sized(Width, 750).At(Anchor.Bottom, 0, 865);

        // Two cards of 498 centred at -261 and 261 leave a gap of 24 and together span 1020, the
        // same as Width.
        var xpReward = Reward("star", out var xp).At(Anchor.Bottom, -261, 370);
        var coinReward = Reward("coins", out var coins).At(Anchor.Bottom, 261, 370);
        // Enter and Escape act on this button too, so leaving by key takes the same way out as a
        // click.
        var next = Button("continue_", Palette.Main, 160).Named("Continue").Width(720).At(Anchor.Bottom, 0, 150).OnEnter().OnEscape();

        // Glory, victory and turnOver start inactive. The win clip activates the first two and the
        // idle clip the third, so the two headings, which share one place, don't show together.
        var glory = Group("Glory", Sparkles.Rays(Color.White.WithAlpha(0.6f)).Sized(1300).At(Anchor.Top, 0, -400)).Inactive();
        var victory = Victory().Inactive();
        var turnOver = Heading("TID_result_turn_over", Palette.Panel).Inactive();
        var content = Group(
            "Content",
            glory,
            portrait.PopsIn(),
            standings.SlidesIn(0, -200, delay: 0.05f),
            turnOver,
            xpReward.PopsIn(RewardsDelay - 0.15f),
            coinReward.PopsIn(RewardsDelay),
            next.PopsIn(0.3f),
            victory);

        // Seen only when the turn is still on its way to the server after the screen has faded.
        var spinner = Group("Sending", Spinner(), Text("TID_last_turn_on_its_way", TextStyle.Strong.OneLine.In(Color.White)).Sized(900, 80).At(Anchor.Center, 0, -130)).Faded(0);
        var root = Group("Result", Backdrop(), content, spinner).Clipped().Inactive();

        // The layer order matters: ResultView waits on layer index 1 and on the hash of "Fade
        // Layer.ResultOut", so moving or renaming that layer or state breaks the exit. The spinner
        // begins to show 0.3 + 0.4 = 0.7 seconds after OutTrigger, which keeps it away when the
        // upload is quick.
        var animator = root.With(new Animator(
            new AnimatorLayer()
                .State("Waiting")
                .OnTrigger(ResultView.IdleTrigger, "ResultIdle", Entry()
                    .Activate(turnOver).Event(RewardsDelay, () => ModeAudio.PlaySfx("Coins")))
                .OnTrigger(ResultView.WinTrigger, "ResultWin", Entry()
                    .Activate(glory).Activate(victory).Event(RewardsDelay, () => View().Celebrate())),
            new AnimatorLayer("Fade Layer")
                .State("Shown")
                .OnTrigger(ResultView.OutTrigger, "ResultOut", new Clip(0.3f).Fade(content, 1, 0).Scale(content, 1, 0.92f), then: "Sending")
                .State("Sending", new Clip(0.6f).Fade(spinner, 0, 1, start: 0.4f))));

        return root.With(new ResultView
        {
            CoinsLabel = coins,
            XpLabel = xp,
            ContinueButton = next,
            UserView = user,
            OpponentView = opponent,
            UserAvatarImage = avatar,
            UserPositionLabel = userPosition,
            UserCorrectLabel = userCorrect,
            OpponentPositionLabel = opponentPosition,
            OpponentCorrectLabel = opponentCorrect,
            Line = line.Object,
            LineProgress = fill,
            Animator = animator,
        });

        // Looked up when a clip event runs, because the animator is built before the ResultView is
        // attached to the root.
        ResultView View() => root.Get<ResultView>()!;

        // Makes a new clip on each call, so the idle and win states can add their own events to
        // it. Both start the token's walk at 0.35.
        Clip Entry() => new Clip(1).Event(0.35f, () => View().OnResultViewIn());
    }

    private static SceneObject Victory()
    {
        var crown = Icon("crown", 210).At(Anchor.Top, 0, -170);
        crown.Plays(new Clip(0.7f).Move(crown, new(0, 420), Vector2.Zero, Ease.Overshoot, start: 0.25f).Rotate(crown, 30, 0, start: 0.25f));
        // Its parent is inactive until the win, so PlayOnEnable starts the rain only then. Burst 0
        // leaves just the steady Rate.
        var rain = Group("Rain").DockTop(10, margin: -40).With(new Particles
        {
            Colors = Palette.Festive,
            Burst = 0,
            Rate = 36,
            Duration = 6,
            Direction = -90,
            Spread = 50,
            Speed = 420,
            Gravity = 160,
            Lifetime = 3.6f,
            ParticleSize = 36,
            PlayOnEnable = true,
        });

        // The pieces arrive in turn: heading at 0.1, crown at 0.25, mascot at 0.3, trophy at 0.4.
        // Mascot and trophy sit in a Group of their own so that the pop acts on the Group and the
        // endless bob or pulse on the picture.
        return Group(
            "Victory",
            Group(Mascot("cheer", 280).Bobs(18, 0.7f)).Sized(280).At(Anchor.Top, -350, -450).PopsIn(0.3f),
            Group(Icon("trophy", 240).Pulses()).Sized(240).At(Anchor.Top, 350, -450).PopsIn(0.4f),
            crown,
            Heading("TID_result_won", Palette.Main),
            Confetti().At(Anchor.Top, 0, -700),
            rain);
    }

    private static Shape Heading(string textId, Swatch swatch) => Slab(swatch, 60, 16).Sized(900, 190).At(Anchor.Top, 0, -670)
        .Holding(Text(textId, TextStyle.Hero.OneLine.OfSize(110).In(swatch.Text)).Inset(48, 48, 0, 16)).PopsIn(0.1f);

    private static Shape Scores(string textId, out Label user, out Label opponent)
    {
        var style = TextStyle.Hero.OneLine.OfSize(64);
        (user, opponent) = (Label(style), Label(style));
        return Box(Palette.Sand, 32, Row(Text(textId, TextStyle.Body.Left.OneLine), user, opponent)).Height(92);
    }

    /// <summary>
    /// The fixed widths of 190 and 230 keep the header and the score rows in line, while the
    /// caption takes what is left.
    /// </summary>
    private static StackLayout Row(INode caption, Label user, Label opponent) =>
        HStack(caption.Grow(), user.Width(190), opponent.Width(230)).Spaced(8).Padded(new Insets(32, 8, 0, 0));

    private static Shape Reward(string icon, out Label amount)
    {
        amount = Label(TextStyle.Hero.Light.OneLine.OfSize(88)).Inset(190, 32, 0, Lip);
        return Slab(Palette.Panel).Named("Reward").Sized(498, 180).Holding(Icon(icon, 124).At(Anchor.Left, 110, Lip / 2), amount);
    }
}
