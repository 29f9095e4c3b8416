/*
 * Builds a screen on which one keyboard drives two displays at once, with a button that empties
 * both. Template makes the keyboard first, since the highlighter and the displays are built on it.
 * OnStart then gives each display its length limit, and only from there do the displays follow the
 * keys.
 */
using Zandrel.Theme;
using Zankeyboard.Runtime;
using static Zandrel.Theme.Kit;

namespace Zankeyboard.Demo;

/// <summary>A screen for trying the keyboard with both of its displays.</summary>
public sealed class ZankeyboadTestContext(
    EmbeddedInGameKeyboardRichTextDisplay wholeWord,
    EmbeddedInGameKeyboardRichTextDisplayPerLetter perLetter,
    EmbeddedInGameKeyboard keyboard,
    EmbeddedInGameKeyHighlighter highlighter) : Component
{
    public static ZankeyboadTestContext Template()
    {
        var keyboard = KeyboardTemplate.Keyboard();
        var highlighter = keyboard.With(new EmbeddedInGameKeyHighlighter(keyboard));
        var wholeWord = DisplayTemplates.WholeWord(keyboard, Label(TextStyle.Title.OneLine.In(Palette.InkSoft), "ABC…"));
        var perLetter = DisplayTemplates.PerLetter(keyboard);
        var clear = Button(Icon("trash", 64), Palette.Stop).Named("Clear");
        // The whole-word display is emptied through Set, because its Clear leaves label and
        // placeholder switched as they were.
        clear.Clicked += () =>
        {
            wholeWord.Set("");
            perLetter.Clear();
        };

        var displays = VStack(wholeWord, perLetter).Spaced(64).Inset(Gutter, Gutter, bottom: KeyboardTemplate.TrayHeight);
        return Backdrop()
            .Holding(displays, KeyboardTemplate.Tray(keyboard, clear))
            .With(new ZankeyboadTestContext(wholeWord, perLetter, keyboard, highlighter));
    }

    protected override void OnStart()
    {
        wholeWord.Init(10);
        // Shows four of the row's eight slots; a limit above eight would throw.
        perLetter.Init(4);
        keyboard.Init("es", "ar");
        highlighter.Highlight().Subscribe().AddTo(this);
    }
}
