/*
 * Drives buttons, scroll views, text fields, toggles, dropdowns and sliders with simulated pointer
 * and keyboard input. A test shows widgets through the Driver, whose input calls can be chained,
 * and then compares the widgets' state. Buttons from NewButton all add to the shared _clicks, so a
 * test that needs to know which one was pressed attaches a handler of its own.
 */
namespace Quiddlet.Engine.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Driver _driver = new();
    private int _clicks;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_button_answers_clicks_and_Enter_only_while_uncovered_and_on()
    {
        var button = _driver.Show(NewButton().Sized(200));
        button.IsDefault = true;
        Assert.Equal(2, ClicksFromBoth());

        button.Interactable = false;
        Assert.Equal(0, ClicksFromBoth());

        button.Interactable = true;
        _driver.Show(new SceneObject().Blocking());
        Assert.Equal(0, ClicksFromBoth());

        // Clicks the middle of the screen, where the button lies, and presses Enter. An answering
        // button counts 2; the reset keeps the calls independent.
        int ClicksFromBoth()
        {
            _clicks = 0;
            _driver.ClickAt(Viewport.Size / 2).Press(Key.Enter);
            return _clicks;
        }
    }

    [Fact]
    public void Enter_presses_the_topmost_main_button_and_nothing_further_down_while_that_one_is_off()
    {
        // The screen's button is uncovered, to the left of a popup that comes later in the scene.
        var (screen, popup) = (NewButton().Sized(200).At(Anchor.Left, 150).OnEnter(), NewButton().Sized(200).At(Anchor.Right, -150).OnEnter());
        var screenClicks = 0;
        screen.Clicked += () => screenClicks++;
        _driver.Show(new SceneObject("Screen", screen.Object));
        _driver.Show(new SceneObject("Popup", popup.Object));

        _driver.Press(Key.Enter);
        // Both buttons add to _clicks but only the screen's adds to screenClicks, so (1, 0) means
        // one press, and it was the popup's.
        Assert.Equal((1, 0), (_clicks, screenClicks));

        popup.Interactable = false;
        _driver.Press(Key.Enter);
        // Unchanged counts show that a disabled popup button still holds Enter back from the
        // screen below.
        Assert.Equal((1, 0), (_clicks, screenClicks));
    }

    [Fact]
    public void Enter_presses_the_first_row_of_a_list_though_later_rows_come_later_in_the_scene()
    {
        Button[] rows = [NewButton().Sized(300, 100).OnEnter(), NewButton().Sized(300, 100).OnEnter(), NewButton().Sized(300, 100).OnEnter()];
        var pressed = new List<int>();
        foreach (var (index, row) in rows.Index())
            row.Clicked += () => pressed.Add(index);
        _driver.Show(new SceneObject("List", [.. rows.Select(row => row.Object)]).With(new StackLayout(Axis.Vertical)).Width(300).At(Anchor.Center).FitHeight());

        _driver.Press(Key.Enter);
        // With the first row inactive, Enter falls to the second, hence 0 and then 1.
        rows[0].Object.SetActive(false);
        _driver.Press(Key.Enter);

        Assert.Equal([0, 1], pressed);
    }

    [Fact]
    public void A_press_that_came_before_a_button_could_take_it_is_no_click()
    {
        var button = NewButton().Sized(200);
        var group = new CanvasGroup { Interactable = false };
        _driver.Show(new SceneObject("Opening", button.Object).With(group));

        _driver.Host.Input.PressPointer(Viewport.Size / 2);
        // The step makes the press count while the group is still off; the group is turned on only
        // between press and release.
        _driver.Step();
        group.Interactable = true;
        _driver.Host.Input.ReleasePointer(Viewport.Size / 2);
        _driver.Step();
        Assert.Equal(0, _clicks);

        // A whole click now works, so the zero above was not due to the pointer missing the
        // button.
        _driver.ClickAt(Viewport.Size / 2);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void A_drag_over_a_button_scrolls_and_coasts_without_clicking()
    {
        var scroll = ShowScroll();

        _driver.Drag(scroll, new(0, 200));
        // Position 1 is the start of the content and 0 its end. The content is 2000 high in a view
        // of 500, so 200 of 1500 scrolls to about 0.87. The value is read before Run, so that any
        // further fall is coasting.
        var atRelease = scroll.VerticalPosition;
        _driver.Run(0.5);

        Assert.Equal(0, _clicks);
        Assert.InRange(atRelease, 0.8f, 0.95f);
        Assert.True(scroll.VerticalPosition < atRelease - 0.05f);
    }

    [Fact]
    public void An_over_pull_springs_back_and_the_wheel_stops_at_the_end()
    {
        var scroll = ShowScroll();

        // Pulling the other way from the start goes past 1, and the time that follows has to bring
        // it back.
        _driver.Drag(scroll, new(0, -240));
        Assert.True(scroll.VerticalPosition > 1);
        _driver.Run(1.5);
        Assert.Equal(1, scroll.VerticalPosition, 0.001f);

        _driver.Wheel(scroll, -100).Run(1);
        Assert.Equal(0, scroll.VerticalPosition, 0.001f);
    }

    [Fact]
    public void A_field_edits_selects_pastes_masks_and_submits()
    {
        var label = NewLabel();
        var field = _driver.Show(new SceneObject("Field", label).Sized(300, 80).With(new TextField { Label = label, CharacterLimit = 8 }));
        string? submitted = null;
        field.Submitted += text => submitted = text;
        _driver.Host.Device.Clipboard = "x\ny😀z too long";

        _driver.Click("Field").Type("abcd").Press(Key.Left).Press(Key.Left, KeyModifiers.Shift).Press(Key.V, KeyModifiers.Shortcut);
        // Shift and Left select the c, which the paste replaces. That leaves a, b and d, so 5 of
        // the 8 characters are free; with the line break dropped, x, y, the emoji (two UTF-16
        // units) and z fill them exactly.
        Assert.Equal("abxy😀zd", field.Text);

        // The first Backspace removes z and the second the whole emoji, not half of its pair.
        _driver.Press(Key.Backspace).Press(Key.Backspace).Press(Key.Enter);
        Assert.Equal("abxyd", submitted);

        field.IsPassword = true;
        _driver.Press(Key.A, KeyModifiers.Shortcut).Press(Key.C, KeyModifiers.Shortcut);
        Assert.Equal("•••••", label.Text);
        // The field's text starts with a, so a clipboard that still starts with x shows that the
        // copy was refused.
        Assert.StartsWith("x", _driver.Host.Device.Clipboard);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = new ToggleGroup();
        var left = _driver.Show(new SceneObject().Sized(100).At(Anchor.Left, 100).With(new Toggle { Group = group }));
        var right = _driver.Show(new SceneObject().Sized(100).With(new Toggle { Group = group }));

        // The second click on the right toggle must not turn it off, or the group would have none
        // on.
        _driver.Click(left).Click(right).Click(right);

        Assert.Equal((false, true), (left.IsOn, right.IsOn));
    }

    [Fact]
    public void A_dropdown_opens_over_later_siblings_and_reports_the_choice()
    {
        var dropdown = _driver.Show(new SceneObject().Sized(300, 100).With(new Dropdown
        {
            Caption = NewLabel(),
            Options = ["one", "two"],
            ListTemplate = () => new SceneObject().With(new StackLayout(Axis.Vertical)).FitHeight(),
            RowTemplate = (option, _) => new SceneObject(option).Height(100).With(new Button()),
        }));
        // This blocker comes later in the scene than the dropdown, so the click on "two" gets
        // through only if the open list lies above it.
        _driver.Show(new SceneObject().DockBottom(960).Blocking());

        _driver.Click(dropdown).Click("two");

        Assert.Equal((1, "two", false), (dropdown.Value, dropdown.Caption.Text, dropdown.IsOpen));
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var slider = _driver.Show(new SceneObject().Sized(400, 50).With(new Slider { MaxValue = 10 }));

        // A drag starts at the middle: 200 plus 100 of 400 is three quarters, 7.5 of 10. The
        // second drag ends far beyond the left edge and is held at 0.
        Assert.Equal(7.5f, _driver.Drag(slider, new(100, 0)).Find<Slider>().Value, 0.01f);
        Assert.Equal(0, _driver.Drag(slider, new(-500, 0)).Find<Slider>().Value);
    }

    private static Label NewLabel() => new SceneObject().With(new Label { Typeface = TestFont.Value });

    private Button NewButton()
    {
        var button = new SceneObject().With(new Button());
        button.Clicked += () => _clicks++;
        return button;
    }

    /// <summary>
    /// The content is itself one button, 2000 high, so a drag inside the view begins on a button
    /// and a count of zero clicks means something.
    /// </summary>
    private ScrollView ShowScroll()
    {
        var content = NewButton().DockTop(2000).Object;
        return _driver.Show(new SceneObject("Scroll", content).Sized(500).Clipped().With(new ScrollView { Content = content }));
    }
}
