/*
 * Builds the object tree of the board screen and hands its parts to a new GameplayView. Create
 * makes the scrolling board and its tokens first, then the indicators, the wheel, the coin
 * counter, the question panels, the power-ups and the popups, since later parts take earlier ones
 * as arguments. The order in the final group is a separate matter: it settles which part covers
 * which.
 */
using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zandrel.Theme;
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using Zideder.Core.EngineDelivery.Popups;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

internal static class GameplayTemplate
{
    /// <summary>
    /// These two heights bound the window of the offscreen indicators, which is inset by the first
    /// at the top and by the second at the bottom.
    /// </summary>
    private const float HudHeight = 170;
    private const float WheelHeight = 470;

    public static GameplayView Create()
    {
        var (user, opponent) = (PlayerView.Create().Named("UserToken"), PlayerView.Create().Named("OpponentToken"));
        var content = Group("Content").DockBottom(Viewport.Height);
        // The tokens come after the content in the group, so they lie over the board.
        var scroll = Group("Board", content, user, opponent).With(new ScrollView { Content = content, Elastic = false });
        // Starts inactive and transparent; GameplayView switches it on only while a ladder or
        // chute is in focus.
        var focus = Box(Palette.Ink.WithAlpha(0.55f)).Named("Focus").Inactive().Faded(0);

        // Wider than any screen: only going up or down makes the camera follow.
        var safeArea = Group("SafeArea").Inset(left: -Viewport.MaxWidth, right: -Viewport.MaxWidth, top: 760, bottom: 760);
        var userPin = OffscreenIndicatorView.Create(user.Object, Palette.Main);
        var opponentPin = OffscreenIndicatorView.Create(opponent.Object, Palette.Sky);
        // The user's pin is the later of the two, so it stays on top where both overlap.
        var indicators = Group("Window", opponentPin, userPin).Inset(top: HudHeight, bottom: WheelHeight)
            .With(new OffscreenIndicators(userPin, opponentPin));

        var wheel = RouletteTemplate.Create().At(Anchor.Bottom, 0, 150);
        var counter = Counter("coin", out var coins).Named("BoardCoins").Pin(Anchor.TopRight, Gutter, 68);
        counter.Color = Palette.Ink.WithAlpha(0.8f);
        // Scales only the label inside the counter. GameplayView plays this from UpdateCoins, so
        // the first amount appears without a jump.
        var coinsPulse = counter.With(new ClipPlayer(new Clip(0.25f).Scale(coins, 1, 1.3f, Ease.Pulse)));
        var (lemma, trivia, feedback) = (LemmaView.Create(), TriviaView.Create(), FeedbackView.Create());
        // Takes both question panels, because which of them serves the turn is known only once the
        // presenter is there to ask.
        var powerUps = PowerUpsView.Create(lemma, trivia);
        var confetti = Confetti(playOnEnable: false).Width(600).At(Anchor.Center);
        // Escape is the board's own (GameplayView): it asks to leave also in a riddle after a spin, where this button is off.
        var exit = IconButton("close", Palette.Stop, 108).Named("Exit").Pin(Anchor.TopLeft, Gutter, 58).Faded(0);
        exit.With(new HiddenWhileOff(exit));
        var board = content.With(new BoardView(content, [exit.Object, counter.Object, wheel.Object, .. powerUps.OnBoard]));
        var (timeout, confirmation) = (TimedPopupView.Create(), ZodavarArurareZevev.Create());

        // The board's power-ups are among its controls, under the question panels: the keyboard that slides in and the verdict
        // cover them while they fade.
        return Group(
                nameof(GameplayView),
                scroll, focus, safeArea, indicators, wheel, counter, powerUps.Board, feedback, confetti, lemma, trivia, powerUps, exit, timeout, confirmation)
            .With(new GameplayView
            {
                LemmaView = lemma,
                TriviaView = trivia,
                BoardView = board,
                Tokens = scroll.With(new TokenPair(board, user, opponent)),
                Scroll = scroll,
                Camera = scroll.With(new BoardCamera(scroll, safeArea, user.Object)),
                Indicators = indicators,
                RouletteView = wheel,
                FeedbackView = feedback,
                PowerUpsView = powerUps,
                CoinsLabel = coins,
                CoinsPulse = coinsPulse,
                Confetti = confetti,
                ExitButton = exit,
                ExitConfirmationPopup = confirmation,
                TimeoutPopupView = timeout,
                FocusContainer = focus.Object,
            });
    }
}
