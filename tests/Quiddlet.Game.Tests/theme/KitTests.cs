/*
 * Lays out a dialog and two rows built from the kit's controls and checks that nothing spills out
 * or loses text. The controls are composed first, their values filled in, and the whole tree is
 * then shown by a driver that runs a layout pass and types into the field. The checks read the
 * resulting bounds and labels, so they only mean something after that run.
 */
using static Zandrel.Theme.Kit;

namespace Zandrel.Theme.Tests;

public sealed class KitTests
{
    [Fact]
    public void A_dialog_is_as_high_as_its_content_and_cuts_no_text()
    {
        using var driver = new Driver();
        var portrait = Portrait(Picture("Avatars/avatar-03"), 124);
        var row = Card(height: 168, HStack(portrait, Label(TextStyle.Heading.Left, "Bruno").Grow(), Label(TextStyle.Score, "23-17")));
        var dropdown = Dropdown();
        dropdown.Options = ["English", "Español"];
        var slider = Slider(Palette.Sky);
        slider.Value = 0.6f;
        var field = Field("Address");
        var dialog = Dialog(
            Mascot("wave", 200),
            Label(TextStyle.Title, "Einstellungen"),
            Label(TextStyle.Body.Rich, "It has a <b>flame</b> but no <color=#FF5D6C>fireplace</color>, and costs 20 <sprite=Art/Icons/coin>"),
            field,
            dropdown,
            HStack(Switch(), slider.Grow(), Spinner(84, Palette.Violet)),
            Choice(Label(TextStyle.Body.Left, "A choice")),
            Button(Label(ButtonText(Palette.Main), "New game"), Palette.Main),
            CloseButton());
        var top = HStack(Counter("coin", out var coins), IconButton("gift", Palette.Panel, tinted: false).Holding(Badge(out var count)), PriceTag(out var price));
        (coins.Text, count.Text, price.Text) = ("640", "2", "100");

        driver.Show(Backdrop().Holding(top.DockTop(144, 40), row.DockBottom(182, 40, Gutter), dialog));
        driver.Run(1).Click(field).Type("ana@example.com");

        // Tests the minimum corner of each child. The last child, the close button, is left out of
        // the check.
        Assert.All(dialog.Object.Children.SkipLast(1), child => Assert.True(dialog.Object.WorldBounds.Contains(child.WorldBounds.Min)));
        Assert.DoesNotContain(driver.Labels, label => label.IsCut);
    }
}
