/*
 * Tests where a vector sprite gets its drawing from: a compiled picture beside the SVG if that can
 * be read, else the SVG itself. Each test writes files to its own temporary folder, and the colour
 * of one pixel tells which source was used.
 */
using SkiaSharp;

namespace Quiddlet.Engine.Tests;

public sealed class VectorSpriteTests : IDisposable
{
    private const string Red = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#ff0000"/></svg>""";
    private const string Blue = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#0000ff"/></svg>""";

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_drawing_is_read_from_its_compiled_picture_when_it_has_one()
    {
        var blue = Drawing("blue", Blue);
        Resources.CompileDrawings(_folder);
        // The SVG turns red after compilation, so blue can only come from the compiled picture,
        // even though the source is now newer.
        File.WriteAllText(blue, Red);

        Assert.Equal(SKColors.Blue, CornerOf(blue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_readable_compiled_picture_the_drawing_is_parsed(bool withGarbage)
    {
        var red = Drawing("red", Red);
        // The garbage takes the compiled picture's place, and reading it must fall back to the SVG
        // without an error.
        if (withGarbage)
            File.WriteAllBytes(Path.ChangeExtension(red, VectorSprite.CompiledExtension), [1, 2, 3, 4, 5, 6, 7, 8]);

        Assert.Equal(SKColors.Red, CornerOf(red));
    }

    private static SKColor CornerOf(string drawing)
    {
        using var bitmap = new VectorSprite(drawing).ToBitmap(8);
        return bitmap.GetPixel(1, 1);
    }

    private string Drawing(string name, string svg)
    {
        var path = Path.Combine(_folder, $"{name}.svg");
        File.WriteAllText(path, svg);
        return path;
    }
}
