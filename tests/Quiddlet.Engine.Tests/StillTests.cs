/*
 * Checks two shortcuts in drawing by counting or noting calls to a Drawing's paint callback: a
 * Still keeps its painting when its object moves, and objects wholly hidden by an opaque cover
 * aren't painted.
 */
using SkiaSharp;

namespace Quiddlet.Engine.Tests;

public sealed class StillTests
{
    [Fact]
    public void A_still_is_painted_once_and_moves_with_its_object()
    {
        using var driver = new Driver();
        var paintings = 0;
        var still = driver.Show(new SceneObject("Still").Sized(200).Also(new Still()).Also(new Drawing(painter =>
        {
            paintings++;
            painter.Canvas.DrawRect(painter.Bounds, painter.Fill(Color.White));
        })));
        driver.Host.Render().Dispose();

        still.Shift = new(0, 512);
        using var picture = driver.Host.Render();

        // The shift of 512 units carries the square up 240 pixels, from row 480 to row 240,
        // without a second painting.
        Assert.Equal((1, SKColors.White, SKColors.Black), (paintings, picture.GetPixel(270, 240), picture.GetPixel(270, 480)));
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(0.9f, 0, true)]
    [InlineData(1, 10, true)]
    public void Only_an_opaque_cover_of_the_whole_screen_spares_what_is_under_it(float alpha, float gap, bool isDrawn)
    {
        using var driver = new Driver();
        var wasDrawn = false;
        driver.Show(new SceneObject("Under").Also(new Drawing(_ => wasDrawn = true)));
        // Either a translucent cover or a gap of 10 units at the top must keep the object below
        // drawn.
        driver.Show(new SceneObject("Cover").Inset(top: gap).Also(new Shape { Alpha = alpha }));

        driver.Host.Render().Dispose();

        Assert.Equal(isDrawn, wasDrawn);
    }
}
