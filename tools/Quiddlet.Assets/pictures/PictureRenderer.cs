/*
 * Renders every SVG in a folder, in name order, to a PNG of the same name, 512 pixels square.
 */
using SkiaSharp;
using Svg.Skia;

namespace Quiddlet.Assets.Pictures;

/// <summary>Turns the riddles' square drawings into the PNG files that the server hands out.</summary>
internal static class PictureRenderer
{
    private const int Size = 512;

    public static void RenderAll(string sourceFolder, string outputFolder)
    {
        // Creates the folder if needed; PNGs whose drawing has since gone are left in it.
        Directory.CreateDirectory(outputFolder);
        foreach (var source in Directory.GetFiles(sourceFolder, "*.svg").Order())
        {
            var output = Path.Combine(outputFolder, Path.ChangeExtension(Path.GetFileName(source), "png"));
            File.WriteAllBytes(output, Render(source));
            Console.WriteLine(output);
        }
    }

    private static byte[] Render(string source)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(source) ?? throw new InvalidDataException($"{source} holds no drawing.");

        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        // Width and height are scaled separately, so a drawing 256 units wide is doubled, and one
        // that is not square would be stretched to fit.
        surface.Canvas.Scale(Size / picture.CullRect.Width, Size / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
