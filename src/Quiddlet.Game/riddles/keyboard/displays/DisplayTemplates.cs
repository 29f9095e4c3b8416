using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zankeyboard.Runtime;

/// <summary>The keyboard's displays in the game's look, for dark ground.</summary>
public static class DisplayTemplates
{
    /// <summary>No riddle's answer is longer.</summary>
    public const int SlotCount = 8;

    public const float SlotHeight = 160;

    private const float SlotWidth = 124;
    private const float SlotRadius = 30;

    private static readonly TextStyle LetterStyle = TextStyle.Hero.OneLine.OfSize(84);

    /// <summary>A centred row of letter slots. Each slot's object also holds its animator.</summary>
    /// <param name="ground">
    /// The colour that the slots stand on, for a ground through which something else shows: an empty slot is only a lighter shade
    /// of what lies behind it.
    /// </param>
    public static EmbeddedInGameKeyboardRichTextDisplayPerLetter PerLetter(EmbeddedInGameKeyboard keyboard, Color? ground = null)
    {
        var slots = Enumerable.Range(0, SlotCount).Select(index => Slot(index, ground)).ToArray();
        return HStack().Named("Letters").Spaced(14).Holding(slots).Height(SlotHeight)
            .With(new EmbeddedInGameKeyboardRichTextDisplayPerLetter { Keyboard = keyboard, Slots = slots, Text = "" });
    }

    public static EmbeddedInGameKeyboardRichTextDisplay WholeWord(EmbeddedInGameKeyboard keyboard, Label placeHolder)
    {
        var word = Capitals(LetterStyle).Inactive();
        var caret = Pill(Palette.Violet).Named("Caret").Sized(8, 84);
        var card = Card(SlotHeight, HStack(word, placeHolder, caret).Spaced(6));
        return card.With(new EmbeddedInGameKeyboardRichTextDisplay(word, placeHolder.Object, caret.Object, Clickable(card)) { Keyboard = keyboard });
    }

    private static DisplaySlot Slot(int index, Color? ground)
    {
        var hollow = Box(Color.White.WithAlpha(0.16f), SlotRadius);
        INode[] floor = ground is { } under ? [Box(under, SlotRadius).Named("Ground")] : [];
        var cursor = Outline(Color.White, width: 6, SlotRadius);
        var placeHolder = Capitals(LetterStyle.In(Palette.Lilac)).Inset(bottom: Lip);
        var tile = Slab(Palette.Main, SlotRadius);
        var letter = Capitals(LetterStyle).Inset(bottom: Lip);
        var piece = Group("Piece", tile, letter);
        var body = Group("Body", [.. floor, hollow, cursor, placeHolder, piece]);

        return Group("Slot", body).Sized(SlotWidth, SlotHeight)
            .Also(new Animator(VerdictLayer(body, tile, letter, lag: index * 0.05f), TypingLayer(piece, cursor, placeHolder)))
            .With(new DisplaySlot(letter, placeHolder) { Background = hollow, Tile = tile.Object, Cursor = cursor.Object });
    }

    /// <summary>A verdict's colour stays until the slot is emptied. A right answer runs through the word as a wave.</summary>
    private static AnimatorLayer VerdictLayer(INode body, Shape tile, Label letter, float lag)
    {
        var isEmpty = When.True("slotIsEmpty");
        return new AnimatorLayer()
            .State("SlotEmptyIdle", AtRest())
            .State("SlotFilledIdle", AtRest())
            .OnTrigger("answerCorrect", "SlotCorrect", Turning(Palette.Go, 0.7f).Move(body, Vector2.Zero, new(0, 48), Ease.Pulse, lag, lag + 0.32f))
            .OnTrigger("answerIncorrect", "SlotIncorrect", Turning(Palette.Stop).Move(body, Vector2.Zero, new(22, 0), Ease.Shake))
            .Transition("SlotEmptyIdle", "SlotFilledIdle", When.False("slotIsEmpty"))
            .Transition("SlotFilledIdle", "SlotEmptyIdle", isEmpty)
            .After("SlotCorrect", "SlotEmptyIdle", isEmpty)
            .After("SlotIncorrect", "SlotEmptyIdle", isEmpty);

        Clip AtRest() => Turning(Palette.Main).Move(body, Vector2.Zero, Vector2.Zero);

        Clip Turning(Swatch swatch, float seconds = 0.4f) => new Clip(seconds)
            .Tint(tile, Palette.Main, swatch, end: 0.12f)
            .Tint(letter, Palette.Main.Text, swatch.Text, end: 0.12f)
            .Tween(share => tile.LipColor = Color.Lerp(Palette.Main.Lip, swatch.Lip, share), 0, 1, end: 0.12f);
    }

    private static AnimatorLayer TypingLayer(INode piece, INode cursor, INode placeHolder)
    {
        return new AnimatorLayer("Typing")
            .State("Still")
            .OnTrigger("addedLetter", "Added", Pop(pieceFrom: 0.7f))
            .OnTrigger("removedLetter", "Removed", Pop(cursorFrom: 1.15f))
            .OnTrigger("usedHint", "Hinted", Pop(hintFrom: 1.9f));

        // Every clip settles all three, since any may cut another short.
        Clip Pop(float pieceFrom = 1, float cursorFrom = 1, float hintFrom = 1) => new Clip(0.2f)
            .Scale(piece, pieceFrom, 1, Ease.Overshoot)
            .Scale(cursor, cursorFrom, 1, Ease.Out)
            .Scale(placeHolder, hintFrom, 1, Ease.Overshoot);
    }

    private static Label Capitals(TextStyle style) => Group("Label").With(style.ApplyTo(new Label { AllCaps = true }));
}
