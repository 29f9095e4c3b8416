/*
 * Types on the embedded keyboard of the demo screen, by pointer clicks on its keys and by strokes
 * of a physical keyboard, and compares what the displays show. The constructor shows the screen
 * and steps two frames before it looks up the keyboard and the display with one slot per letter.
 * Click and Type are enough for most tests; those about timing, order or focus press and release
 * through the host's input, so that a key can stay down across frames. Record collects what an
 * observable emits from that point on.
 */
using Quiddlet.Game.Tests.Foundation;
using Zandrel.Theme;
using Zankeyboard.Demo;
using Zankeyboard.Runtime;
using static Zandrel.Theme.Kit;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class KeyboardTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly ZankeyboadTestContext _screen;
    private readonly EmbeddedInGameKeyboard _keyboard;
    private readonly EmbeddedInGameKeyboardRichTextDisplayPerLetter _letters;

    public KeyboardTests()
    {
        _screen = _driver.Show(ZankeyboadTestContext.Template());
        _driver.Step(2);
        _keyboard = _driver.Find<EmbeddedInGameKeyboard>();
        _letters = _driver.Find<EmbeddedInGameKeyboardRichTextDisplayPerLetter>();
    }

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Clicks_and_strokes_type_up_to_each_displays_limit_and_backspace_still_works_there()
    {
        // The semicolon gives ñ and the 1 gives nothing. The slots are full at "años" and refuse x
        // and y, so Backspace leaves "año", while the other display took all six letters and loses
        // only the y.
        _driver.Click("Key a").Type(";o1sxy").Click("Backspace");

        Assert.Equal("año", _letters.Text);
        Assert.Equal("añosx", _driver.Find<EmbeddedInGameKeyboardRichTextDisplay>().Text);
    }

    [Fact]
    public void Strokes_within_one_frame_keep_their_order()
    {
        // All four strokes arrive before the next step. Looking only at which keys are down in a
        // frame would lose them, and would merge the two As.
        foreach (var key in new[] { Key.M, Key.A, Key.A, Key.Q })
        {
            _driver.Host.Input.PressKey(key);
            _driver.Host.Input.ReleaseKey(key);
        }

        _driver.Step();

        Assert.Equal("maaq", _letters.Text);
    }

    [Fact]
    public void A_held_key_repeats_silently_and_is_not_submitted()
    {
        _letters.Text = "abcd";
        // Recorded after the text is set, so that this assignment is not counted as a change.
        var changes = _letters.OnLetterChanged.Record();
        var submitted = _keyboard.OnSubmit().Select(input => input.UnicodeCharacter).Record();
        var backspace = _driver.Find("Backspace").WorldBounds.Center;

        _driver.Host.Input.PressPointer(backspace);
        _driver.Run(0.6);
        // Holding deletes one letter at first and two more by 0.95 seconds. After the release a
        // further second deletes nothing, so the repeat has stopped.
        Assert.Equal("abc", _letters.Text);
        _driver.Run(0.35);
        _driver.Host.Input.ReleasePointer(backspace);
        _driver.Run(1);
        Assert.Equal("a", _letters.Text);
        // Three letters went but only one change was announced, that of the first deletion.
        Assert.Single(changes);

        _driver.Click("Key z").Type("x");
        // Neither the held Backspace nor the x typed as a stroke appears, only the clicked z.
        Assert.Equal(["z"], submitted);
    }

    [Fact]
    public void A_key_released_while_the_keyboard_was_hidden_types_at_its_next_press()
    {
        _driver.Host.Input.PressKey(Key.A);
        _driver.Step();
        _screen.SetActive(false);
        _driver.Host.Input.ReleaseKey(Key.A);
        _driver.Step(2);
        _screen.SetActive(true);

        // The second of waiting would expose a key still taken as held, since it would repeat and
        // add more letters.
        _driver.Run(1).Type("a");

        Assert.Equal("aa", _letters.Text);
    }

    [Fact]
    public void Nothing_is_typed_behind_a_popup()
    {
        _driver.Host.Input.PressKey(Key.A);
        _driver.Step();
        var popup = _driver.Show(Group("Popup").Blocking());
        // A is still down while the popup blocks, so this checks both that the new b is dropped
        // and that the old key does not go on typing.
        _driver.Type("b").Run(1);
        popup.Destroy();

        _driver.Step().Type("c");

        Assert.Equal("ac", _letters.Text);
    }

    [Fact]
    public void The_region_picks_a_layout_before_the_language_and_only_that_layout_types()
    {
        // Renames the German layout to a regional code, so the letter that comes out tells which
        // layout was picked: ü and ö for the region, ñ for plain Spanish.
        _keyboard.KeyMaps = [.. _keyboard.KeyMaps.Select(map => map.Code == "de" ? map with { Code = "esAR" } : map)];

        _keyboard.Init("ES", "ar");
        _driver.Step().Type("ñü");
        // The region code matched despite the capitals in "ES", but the fallback to the language
        // does not: no layout is picked and the x is lost. With "es" the same region falls back to
        // Spanish.
        _keyboard.Init("ES", "mx");
        _driver.Step().Type("x");
        _keyboard.Init("es", "ar");
        _driver.Step().Type("ö");
        _keyboard.Init("es", "mx");
        _driver.Step().Type("ñü");

        Assert.Equal("üöñ", _letters.Text);
    }

    [Fact]
    public void Caps_lock_latches_and_types_nothing_itself()
    {
        // Turns the q key into caps lock by its code. The first click latches capitals and the
        // second releases them, and neither types a q.
        _keyboard.GetKey('q')!.AsciiCode = 301;

        _driver.Click("Key q").Type("a").Click("Key q").Type("a");

        Assert.Equal("Aa", _letters.Text);
    }

    [Fact]
    public void A_placeholder_shows_only_while_its_slot_is_empty()
    {
        _letters.PlaceHolder = "xyz";
        _letters.Text = "ab";

        // Two slots hold letters. The fourth is active as well although the placeholder has only
        // three characters, so what counts is whether the slot is empty.
        Assert.Equal([false, false, true, true], _letters.Slots[..4].Select(slot => slot.PlaceHolder.Object.ActiveInHierarchy));
        Assert.Equal(("ab", "xyz"), (_letters.Text, _letters.PlaceHolder));
    }

    [Fact]
    public void A_hint_stays_on_its_key_until_cleared()
    {
        var hints = _keyboard.With(new EmbeddedInGameKeyAnimationBool(_keyboard, KeyboardTemplate.HintFlag));
        var key = _keyboard.GetKey('e')!;

        var shown = hints.Set('e', true).Select(hinted => hinted.Character).Record();
        _driver.Run(1);
        Assert.Equal(("e |", "Hinted"), (shown.Text(), key.Animator.CurrentState().Name));

        var cleared = hints.Clear().Count().Record();
        _driver.Run(1);
        // Count gives its number only when the sequence completes, so Clear ends by itself, after
        // going over 28 keys rather than just the hinted one.
        Assert.Equal(("28 |", "Idle"), (cleared.Text(), key.Animator.CurrentState().Name));
    }

    [Fact]
    public void A_selectable_display_listens_from_a_tap_until_it_is_deselected()
    {
        Label word = Label(TextStyle.Body), prompt = Label(TextStyle.Body, "Tap");
        var display = _driver.Show(Group(word, prompt).DockTop(200).With(new SelectableKeyboardDisplay(_keyboard, word, prompt)));
        var selections = display.WhenSelectedChanged().Select(each => each.Selected).Record();

        // The x before the first click is ignored, and the second click selects nothing anew. The
        // same holds for the second Deselect, so only one True and one False are recorded.
        _driver.Type("x").Click(display).Click(display).Type("extraordinary");
        display.Deselect();
        display.Deselect();
        _driver.Type("x");

        Assert.Equal(("extraordinary", "True False"), (display.Text, selections.Text()));
    }
}
