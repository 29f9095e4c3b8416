/*
 * Builds the single-player screen once for both of its modes. The lobby sheet and the game-over
 * sheet share one place and start inactive, and the animator's triggers decide which of them is
 * seen. The labels and buttons go to SinglePlayerHomeView, which writes the values and connects
 * the clicks.
 */
using Zandrel.Presentation.Modules.ButtonBehaviour;
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;

internal static class SinglePlayerHomeTemplate
{
    public static SinglePlayerHomeView Create()
    {
        var rank = Label(TextStyle.Title.Light.OneLine).Named("Rank");
        var ribbon = Picture("Art/Riddles/ribbon").Sized(1000, 220).At(Anchor.Top, y: -770).Holding(rank.Inset(150, 150, 10, 70));

        // Two labels show the high score, this large one in the lobby and bestAfterGame in the
        // results, since each sheet needs its own.
        var (best, score) = (Label(TextStyle.Hero.OfSize(170).In(Palette.Violet)), Label(TextStyle.Hero.In(Palette.Violet)));
        var lobby = Sheet(Icon("trophy", 170), Text("TID_single_high_score", TextStyle.Heading), best);
        var gameOver = Sheet(
            VStack(Text("TID_single_score", TextStyle.Heading), score).Spaced(0),
            Result("bulb", "TID_single_riddles", out var riddles),
            Result("skip", "TID_single_quick_shots", out var quickShots),
            Result("clock", "TID_single_total_time", out var totalTime),
            Result("star-plain", "TID_single_high_score", out var bestAfterGame));

        // The caption has no text yet. The view's AsLobby and AsGameOver write it through
        // PlayButtonText, with a different text for each mode.
        var play = Button(Label(ButtonText(Palette.Main, 168)), Palette.Main, 168).Named("Play").Also(new ButtonClickThreshold());
        var quit = Button("TID_single_quit", Palette.Panel, 168).Named("Quit");
        var screen = Group(
            Backdrop(),
            RiddleScreen.Header("TID_single_title", out var back),
            Mascot("cheer", 460).At(Anchor.Top, y: -460).Bobs(),
            ribbon.PopsIn(),
            lobby,
            gameOver,
            HStack(quit.Grow(2), play.Grow(3)).Sized(940, 168).Pin(Anchor.Bottom, y: 96));

        // The trigger names must match those that the view sets in DidAppear. Idle keeps both
        // sheets off, and each trigger turns the other sheet off as well as its own on, so the two
        // do not overlap whichever was shown before. HighscoreTexts holds both high-score labels,
        // so the view updates them together.
        return screen.With(new SinglePlayerHomeView
        {
            PlayButton = play,
            PlayButtonText = play.Caption,
            BackButton = back,
            QuitButton = quit,
            HighscoreTexts = [best, bestAfterGame],
            ScoreText = score,
            RiddlesText = riddles,
            QuickShotsText = quickShots,
            TotalTimeText = totalTime,
            RankText = rank,
            Animator = screen.With(new Animator(new AnimatorLayer()
                .State("Idle", new Clip(0.01f).Activate(lobby, false).Activate(gameOver, false))
                .OnTrigger("lobby", "Lobby", new Clip(Motion.Entrance).Activate(gameOver, false).Activate(lobby))
                .OnTrigger("gameOver", "GameOver", new Clip(Motion.Entrance).Activate(lobby, false).Activate(gameOver)))),
        });
    }

    /// <summary>
    /// Inactive from the start, so that no sheet is seen before the animator has been told the
    /// mode. The fixed size and position make the two sheets cover the same area.
    /// </summary>
    private static StackLayout Sheet(params ReadOnlySpan<INode> content) =>
        Card(content).Sized(940, 760).At(Anchor.Top, y: -1310).PopsIn().Inactive();

    /// <summary>
    /// Makes one row of the results: icon, name and a right-aligned number. The number's label is
    /// handed out empty for the view to fill, and its fixed width lines the numbers up from row to
    /// row.
    /// </summary>
    private static StackLayout Result(string icon, string textId, out Label value)
    {
        value = Label(TextStyle.Score.Right.OneLine);
        return HStack(Icon(icon, 64, Palette.Violet), Text(textId, TextStyle.Body.Left.OneLine).Grow(), value.Width(220)).Height(88);
    }
}
