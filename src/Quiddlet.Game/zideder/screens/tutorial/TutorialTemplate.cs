/*
 * Builds the scene tree of the tutorial and hands its moving parts to the component that pages
 * through it. Create sets five pages in a clipped window and adds the text, dots, arrows and leave
 * button around it; each page comes from its own builder. The trivia flag picks the second page
 * and two of the four power-ups. Pages with a story play a looping clip of four seconds, whose
 * steps are timed by hand to follow one another.
 */
using Zandrel.EngineTranslationClient;
using Zandrel.Theme;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.EngineDelivery.Gameplay.PowerUps;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Tutorial;

internal static class TutorialTemplate
{
    private const float PageSide = 960;

    private static readonly Color Night = Color.Hex(0x33237A);

    public static RozedadOzazizovUdar Create(bool trivia)
    {
        // The order matters: the explanation under the window is looked up by page index, so a
        // page moved or added here needs its numbered text to follow.
        var content = Group("Pages", SpinPage(), trivia ? TriviaPage() : RiddlePage(), Scenery("paths"), PowerUpPage(trivia), FinishPage());
        // As the parent of the pages, the window sets the paging step by its width, and its
        // clipping hides the neighbouring pages.
        var window = Group("Window", content).Sized(PageSide).Clipped(40).Pin(Anchor.Top, 0, 28);
        var words = Label(TextStyle.Clue.OfSize(58)).Named("Explanation").DockBottom(290, margin: 36, sides: 56);
        var card = Group("Card", Slab(Palette.Cream, 60, 18), window, words).Sized(PageSide + 56, 1340).At(Anchor.Center, 0, 100).PopsIn();

        var dots = HStack().Named("PageButtons").Spaced(0).Aligned(Anchor.Center).Sized(600, 96).At(Anchor.Bottom, 0, 350);
        // Escape goes back a page, as the arrow does; on the first page there is nothing to go back to, since the match has begun.
        var left = IconButton("back", Palette.Sky).Named("Previous").At(Anchor.Bottom, -436, 346).OnEscape();
        var right = IconButton("next", Palette.Sky).Named("Next").At(Anchor.Bottom, 436, 346).OnEnter();
        var caption = Label(ButtonText(Palette.Main, 160));
        var leave = Button(caption, Palette.Main, 160).Named("Continue").Width(720).At(Anchor.Bottom, 0, 150);

        var title = Text("TID_how_to_play", TextStyle.Hero.Light.OneLine.OfSize(100)).DockTop(140, margin: 70, sides: Gutter);
        // The tree starts inactive and is switched on when the stream from Show is subscribed.
        var root = Group("Tutorial", Backdrop(), title, card, dots, left, right, leave).Inactive();
        return root.With(new RozedadOzazizovUdar
        {
            DragArea = card.With(new DragHorizontal()),
            Content = content,
            PageButtonRow = dots.Object,
            PageButtonTemplate = PageButton,
            ContinueButton = leave,
            ArrowLeft = left,
            ArrowRight = right,
            TutorialLabel = words,
            ContinueLabel = caption,
        });
    }

    private static (Button, Shape) PageButton()
    {
        // Only the 44-unit dot is recoloured, while the 96-unit group around it takes the click.
        // Five of these fill 480 of the row's 600 units.
        var dot = Pill(Color.White).Sized(44);
        return (Clickable(Group("PageButton", dot).Sized(96)), dot);
    }

    private static SceneObject Scenery(string picture, params ReadOnlySpan<INode> actors) =>
        Group("Page", [Picture($"Art/Tutorial/{picture}"), .. actors]);

    private static SceneObject SpinPage()
    {
        var wheel = Group("Wheel", Picture("Art/Tutorial/wheel")).Sized(520).At(Anchor.Bottom, 0, 290);
        // The digit in slot s hangs in a group turned by -60 * s, so its own turn of 60 * s sets
        // it upright. The list is needed because the labels are used twice, and a lazy sequence
        // would give the clip new labels that are not on the wheel.
        var digits = Enumerable.Range(0, 6).Select(slot => Label(TextStyle.Hero.Light.OfSize(92), $"{slot + 1}").Sized(110).Rotated(60 * slot)).ToList();
        wheel.Holding(digits.Select((digit, slot) => Group(digit.At(Anchor.Center, 0, 155)).Rotated(-60 * slot)));

        // The wheel stops on 3, and the mascot hops three tiles.
        var mascot = Mascot("happy", 220).At(Anchor.Top, -315, -195);
        // A turn of -600 brings slot 2 to the top, since -120 - 600 is two full turns, and slot 2
        // carries the digit 3. The digits' counter-turn must keep the same start, end and easing,
        // or they would tip over on the way.
        var story = new Clip(4).Looping().Rotate(wheel, 0, -600, start: 0.3f, end: 1.7f);

        // The digits keep upright as the wheel turns: it comes to rest with its 6 at the bottom, where a turned 6 reads as a 9.
        for (var slot = 0; slot < digits.Count; slot++)
            story.Rotate(digits[slot], 60 * slot, (60 * slot) + 600, start: 0.3f, end: 1.7f);

        for (var hop = 0; hop < 3; hop++)
        {
            // The hops start at 1.9, 2.3 and 2.7 seconds, after the wheel stops at 1.7, and each
            // covers 210 units in 0.32 seconds. The copy in from is needed because the lambda runs
            // later: it would share the loop variable hop, which is 3 by then.
            var (from, start) = (hop, 1.9f + (hop * 0.4f));
            story.Tween(t => mascot.Object.Shift = new((from + t) * 210, Ease.Pulse(t) * 70), 0, 1, Ease.Linear, start, start + 0.32f);
        }

        return Scenery("track", wheel, Picture("Art/Tutorial/pointer").Sized(90).At(Anchor.Bottom, 0, 550), mascot).Plays(story);
    }

    private static SceneObject RiddlePage()
    {
        var word = TranslatorProvider.GetTranslator().Translate("TID_tuto_sample_answer").ToUpperInvariant();
        var tiles = word.Select(letter => Slab(Palette.Main, 24).Holding(Label(TextStyle.Hero.OfSize(76), $"{letter}").Inset(bottom: Lip))).ToList();
        // Each letter sits in a faint box that is not scaled with it, so the empty places show
        // before the letters arrive. The row grows with the translated word: eight letters take 8
        // * 102 + 7 * 10 = 886 units of the 960-unit window, and nine would take 998.
        var row = HStack([.. tiles.Select(tile => Box(Color.White.WithAlpha(0.16f), 24, tile).Sized(102, 132))]).Spaced(10).Aligned(Anchor.Center);
        var tick = Pill(Palette.Go, Icon("check", 90)).Sized(160).At(Anchor.Bottom, 0, 140);

        var story = new Clip(4).Looping().Scale(tick, 0, 1, Ease.Overshoot, start: 2.1f, end: 2.4f);
        foreach (var (index, tile) in tiles.Index())
        {
            // Letters appear one after another, 0.2 seconds each. Up to ten are done by second
            // 2.0, just before the tick starts at 2.1.
            story.Scale(tile, 0, 1, Ease.Overshoot, start: 0.2f * index, end: 0.2f * (index + 1));
        }

        return Box(Night, 0, Clue(), row.DockBottom(132, margin: 280), tick).Plays(story).Object;
    }

    private static SceneObject TriviaPage()
    {
        var answers = Grid(new(400, 140), columns: 2).Holding(
            Answer("wrong_1", Palette.Cream),
            Answer("answer", Palette.Go).Pulses(),
            Answer("wrong_2", Palette.Cream),
            Answer("wrong_3", Palette.Cream));
        return Box(Night, 0, Clue(), answers.DockBottom(310, margin: 90)).Object;

        // The id completes a text key, and "answer" gives the same sample word that the riddle
        // page spells out.
        static Shape Answer(string id, Swatch swatch) =>
            Slab(swatch, 36).Holding(Text($"TID_tuto_sample_{id}", TextStyle.Heading.OneLine.In(swatch.Text)).Inset(20, 20, 0, Lip));
    }

    private static Shape Clue() =>
        Slab(Palette.Cream).Sized(824, 400).Pin(Anchor.Top, 0, 80).Holding(Icon("crown", 280).At(Anchor.Center, 0, 8).Bobs(8));

    private static SceneObject PowerUpPage(bool trivia)
    {
        PowerUp[] forQuestions = trivia ? [PowerUp.Bomb, PowerUp.RefreshTrivia] : [PowerUp.RevealLetter, PowerUp.RightAnswer];
        PowerUp[] powerUps = [PowerUp.DoubleValue, PowerUp.TobogganShield, .. forQuestions];
        // The text key ends in the power-up's string form, so a changed name needs a matching
        // translation. Four rows of 180 with three gaps of 36 and both margins take 948 of the 960
        // units, which leaves no room for a fifth.
        var rows = powerUps.Select(powerUp => HStack(
            PowerUpView.Look(powerUp, Palette.Violet).Sized(170),
            Text($"TID_tuto_powerup_{powerUp}", TextStyle.Heading.Light.Left).Grow()).Spaced(40).Height(180));
        return Box(Night, 0, VStack([.. rows]).Spaced(36).Aligned(Anchor.Center).Margin(60)).Object;
    }

    private static SceneObject FinishPage() => Scenery(
        "finish",
        Picture("Art/Board/goal").Sized(760, 616).At(Anchor.Center, 0, 50),
        Mascot("cheer", 400).At(Anchor.Center, 0, -70).Bobs(22, 0.8f),
        Icon("trophy", 200).At(Anchor.Bottom, 320, 150).Pulses());
}
