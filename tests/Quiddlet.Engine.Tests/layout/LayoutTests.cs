/*
 * Tests layout, text fitting and the canvas by showing small object trees on a headless driver,
 * then reading sizes, bounds or pixels. Most expected numbers are in canvas units, with y growing
 * upwards; the last test reads pixels of the rendered window instead.
 */
namespace Quiddlet.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void A_row_gives_spare_room_to_those_that_grow_and_skips_the_inactive()
    {
        SceneObject fixedOne = new SceneObject().Sized(100, 40), one = new SceneObject().Grow(), two = new SceneObject().Grow(2);
        _driver.Show(new SceneObject("Row", fixedOne, new SceneObject().Sized(500).Inactive(), one, two)
            .With(new StackLayout(Axis.Horizontal) { Spacing = 10, Padding = 20 }).Sized(460, 200).Pin(Anchor.BottomLeft));

        // Of 460 units, padding takes 40, two gaps 20 and the fixed child 100. The remaining 300
        // are split 1 to 2, into 100 and 200. The inactive child costs neither room nor a gap.
        // Growing children fill the height of 160, while the fixed one is centred in it: 20 + (160
        // - 40) / 2 = 80.
        Assert.Equal(new Rect(new(20, 80), new(100, 40)), fixedOne.WorldBounds);
        Assert.Equal(new Rect(new(130, 20), new(100, 160)), one.WorldBounds);
        Assert.Equal(new Rect(new(240, 20), new(200, 160)), two.WorldBounds);
    }

    [Fact]
    public void A_fitted_column_follows_its_wrapped_text_and_its_grid()
    {
        var label = Text("short");
        var grid = new SceneObject().Holding(Enumerable.Range(0, 5).Select(_ => new SceneObject())).With(new GridLayout { CellSize = new(150, 100) });
        var column = _driver.Show(new SceneObject("Column", label, grid).With(new StackLayout(Axis.Vertical)).Width(320).At(Anchor.Center).FitHeight());
        // Two cells of 150 fit in a width of 320, so five make three rows, 300 high. A line of
        // text adds 60, and the wrapped text two lines.
        Assert.Equal(300 + 60, column.Object.Size.Y, 0.1f);

        label.Text = "several words that wrap";
        // Applies the new text at once, with no frame in between.
        Layout.Rebuild(column);

        Assert.Equal(300 + 120, column.Object.Size.Y, 0.1f);
    }

    [Theory]
    [InlineData("Play", 50, false)]
    [InlineData("Einstellungen", 30, false)]
    [InlineData("Far too many words for so small a label to hold", 20, true)]
    public void Text_shrinks_before_it_is_cut(string text, float sizeAtLeast, bool isCut)
    {
        var label = Text(text);
        (label.MinFontSize, label.Wrap) = (20, false);
        _driver.Show(label.Sized(240, 60));

        // Text starts at size 50 and may shrink to 20; what doesn't fit even then is cut.
        Assert.InRange(label.DrawnFontSize, sizeAtLeast, 50);
        Assert.Equal(isCut, label.IsCut);
    }

    [Fact]
    public void Markup_is_read_only_when_asked_for_and_can_be_escaped()
    {
        const string markup = "<color=#FF0000>a</color> &lt;";
        Label plain = Text(markup), rich = Text(markup), escaped = Text(RichText.Escape(markup));
        rich.Rich = escaped.Rich = true;

        // Tags take no width and the entity counts as one character. Escaped markup must measure
        // the same as markup read as plain text.
        Assert.Equal(Text("a <").PreferredSize(Axis.Horizontal), rich.PreferredSize(Axis.Horizontal));
        Assert.Equal(plain.PreferredSize(Axis.Horizontal), escaped.PreferredSize(Axis.Horizontal));
    }

    [Theory]
    [InlineData(540, 960, 1152)]
    [InlineData(720, 960, 1536)]
    [InlineData(1920, 960, 1536)]
    [InlineData(300, 960, 1152)]
    public void The_canvas_keeps_between_two_proportions(int width, int height, float units)
    {
        _driver.Host.SetWindowSize(width, height);

        // The height is always 2048 units and the width follows the window between 1152 and 1536.
        // A window of 1920 by 960 would need 4096 and gets 1536; one of 300 by 960 would need 640
        // and gets 1152.
        Assert.Equal(new Vector2(units, 2048), _driver.Canvas.Object.Size);
        // The window's middle must stay the viewport's middle even where the proportions differ.
        Assert.True(Vector2.Distance(Viewport.Size / 2, Viewport.FromPixel(new(width / 2f, height / 2f))) < 3);
    }

    [Fact]
    public void The_picture_obeys_sort_order_masks_and_group_opacity()
    {
        var lifted = Box(new(0, 0, 1)).Sized(100).Also(new Canvas { SortOrder = 1 });
        var masked = new SceneObject("Mask", Box(new(1, 0, 0)).Sized(2000)).Sized(600).Clipped();
        _driver.Show(new SceneObject("Root", lifted, masked.Faded(0.5f)));

        using var picture = _driver.Host.Render();

        // Blue wins in the centre by its sort order, though it comes first in the tree. The mask's
        // 600 units are about 281 pixels, so column 370 is inside it, red at half opacity, and
        // column 470 is outside, where the box alone would have reached.
        Assert.Equal(255, picture.GetPixel(270, 480).Blue);
        Assert.InRange(picture.GetPixel(370, 480).Red, 126, 129);
        Assert.Equal(0, picture.GetPixel(470, 480).Red);
    }

    private static Shape Box(Color color) => new SceneObject().With(new Shape { Color = color });

    private static Label Text(string text) => new SceneObject().With(new Label { Text = text, FontSize = 50, Typeface = TestFont.Value });
}
