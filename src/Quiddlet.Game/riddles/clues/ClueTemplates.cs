/*
 * Builds the widgets for a riddle card and for the message after a wrong guess. RiddleCard nests a
 * clue, whose text and picture parts are made later by the functions handed to it, once for each
 * riddle. The text part in turn makes solution tiles on demand. Animations are declared here as
 * states and triggers, and the components fire them by name, so the names must match on both
 * sides.
 */
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views;

internal static class ClueTemplates
{
    private const float TextWidth = 860;

    /// <summary>For a card that has at least <see cref="TextWidth"/> of room.</summary>
    public static ClueContent Clue() => VStack().Named("Clue").With(new ClueContent { TextTemplate = TextPart, ImageTemplate = PicturePart });

    public static RiddleView RiddleCard()
    {
        var clue = Clue();
        var cheat = Label(TextStyle.Caption.OneLine).DockBottom(48, margin: 20);
        // The bottom inset of 72 keeps the clue above the label, which is 48 high.
        return Slab(Palette.Cream).Named("Riddle").Holding(clue.Inset(40, 40, 40, 72), cheat)
            .With(new RiddleView { ClueContent = clue, CheatSolutionValue = cheat });
    }

    public static GuessFeedback Feedback()
    {
        var text = Label(TextStyle.Title.Light.OneLine);
        // Starts fully transparent; only the clips below make it visible.
        var banner = Slab(Palette.Stop).Holding(text.Inset(32, 32, 0, Lip)).Sized(760, 150).Faded(0);
        // Both transitions share this trigger and differ in the flag, so exactly one of them
        // applies to each wrong answer.
        var wrong = When.Trigger("answerIncorrect");
        var root = Group("GuessFeedback", banner);
        return root.With(new GuessFeedback
        {
            Text = text,
            Animator = root.With(new Animator(new AnimatorLayer()
                .State("Idle")
                .State("Incorrect", Flash(size: 1), then: "Idle")
                .State("LastStrike", Flash(size: 1.2f), then: "Idle")
                .FromAny("Incorrect", wrong & When.False("lastStrike"))
                .FromAny("LastStrike", wrong & When.True("lastStrike")))),
        });

        // Fades in over the first 0.1, holds, and fades out from 0.8 to the end at 1. The size
        // drives both the growth and the shake: 1.2 grows the banner to 1.2 and shakes it by 36
        // instead of 30.
        Clip Flash(float size) => new Clip(1)
            .Event(0, () => Sfx.Play("Wrong_answer_SFX"))
            .Scale(banner, 0.7f, size, Ease.Overshoot, end: 0.2f)
            .Move(banner, Vector2.Zero, new(30 * size, 0), Ease.Shake, end: 0.5f)
            .Fade(banner, 0, 1, end: 0.1f)
            .Fade(banner, 1, 0, start: 0.8f);
    }

    private static TextClueContent TextPart()
    {
        var text = Label(TextStyle.Clue.Rich);
        // The order matters, because TextClueContent picks a mask by position: the first stands
        // for 4 letters, so a solution of 6 letters takes the sprite at index 2.
        text.Sprites = [.. Resources.List("Art/Riddles/Masks").Select(Art)];
        // A sibling that fills the same group as the text, so that positions measured in the label
        // also hold for the tiles.
        var tiles = Group("Tiles");
        return Group("ClueText", text, tiles).Grow().With(new TextClueContent
        {
            Text = text,
            TileContainer = tiles,
            TileTemplate = SolutionTiles,
            NormalTextLayoutElementWidth = TextWidth,
        });
    }

    private static ImageClueContent PicturePart()
    {
        var picture = Picture();
        // Hidden until ImageClueContent finds that it has no picture to show.
        var failure = VStack(Icon("picture", 140, Palette.Off), Text("TID_riddle_picture_missing", TextStyle.Caption)).Inactive();
        return Box(Palette.Sand, 32, picture.Margin(16), failure).Named("CluePicture").Grow(2)
            .With(new ImageClueContent { Image = picture, Failure = failure.Object });
    }

    private static ClueSolutionAnimated SolutionTiles()
    {
        var letters = HStack().Spaced(4);
        // Inactive until ClueSolutionAnimated.Show has sized and placed it over a mask. Hiding
        // does not deactivate it again: the hide clip folds the letters flat and ends in "Closed",
        // where they are transparent.
        var root = Group(letters).Inactive();
        return root.With(new ClueSolutionAnimated
        {
            LettersContainer = letters.Object,
            LetterTemplate = letter => Slab(Palette.Main, radius: 14, lip: 6).Grow()
                .Holding(Label(TextStyle.Hero.OfSize(46).OneLine, letter.ToString()).Inset(bottom: 6)),
            Animator = root.With(new Animator(new AnimatorLayer()
                .State("Closed", new Clip(0.01f).Fade(letters, 0, 0))
                .OnTrigger("show", "Show", new Clip(0.25f).Scale(letters, new Vector2(1, 0), Vector2.One, Ease.Overshoot).Fade(letters, 1, 1))
                .OnTrigger("hide", "Hide", new Clip(0.15f).Scale(letters, Vector2.One, new Vector2(1, 0), Ease.In), then: "Closed"))),
        });
    }
}
