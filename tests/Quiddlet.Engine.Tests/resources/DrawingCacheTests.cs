/*
 * Tests the cache that keeps parsed SVG drawings on disk. The tests hand their own Parse to the
 * cache's Read, and its count shows whether a drawing was parsed or read back; rendering the
 * picture shows whether it is the right one. Files live in a temporary folder for each test.
 */
using SkiaSharp;

namespace Quiddlet.Engine.Tests;

public sealed class DrawingCacheTests : IDisposable
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect x="10" width="20" height="20" fill="#ff0000"/></svg>""";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("drawings-");
    private int _parsed;

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_drawing_is_parsed_once_and_read_back_as_it_was_drawn_by_later_runs()
    {
        var file = Write("square.svg", Svg);
        // A folder left by another build, which the cache is expected to remove.
        Directory.CreateDirectory(Path.Combine(_folder.FullName, "cache", "an-older-build"));

        var parsed = Pixels(new DrawingCache(Path.Combine(_folder.FullName, "cache")).Read(file, Parse));
        // A second cache on the same folder acts as a later run: it has to find the picture on
        // disk.
        var kept = Pixels(new DrawingCache(Path.Combine(_folder.FullName, "cache")).Read(file, Parse));

        Assert.Equal(1, _parsed);
        // The rectangle covers columns 10 to 29, so column 20 is red and column 5 stays
        // transparent.
        Assert.Equal((SKColors.Red, SKColors.Empty), (kept.GetPixel(20, 10), kept.GetPixel(5, 10)));
        Assert.Equal(parsed.Bytes, kept.Bytes);
        // Kept drawings are filed under the engine module's version id, so a new build doesn't
        // read those of an old one.
        Assert.Equal([typeof(DrawingCache).Module.ModuleVersionId.ToString("N")], Directory.GetDirectories(Path.Combine(_folder.FullName, "cache")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_damaged_or_changed_drawing_is_parsed_again()
    {
        var file = Write("square.svg", Svg);
        var cache = new DrawingCache(_folder.FullName);
        cache.Read(file, Parse);
        // The search is recursive because the kept pictures lie in a subfolder.
        foreach (var kept in Directory.GetFiles(_folder.FullName, "*.skp", SearchOption.AllDirectories))
            File.WriteAllBytes(kept, [1, 2, 3]);

        cache.Read(file, Parse);
        Write("square.svg", Svg.Replace("#ff0000", "#0000ff"));
        var changed = Pixels(cache.Read(file, Parse));

        // Three parsings: the first reading, the one after the damage, and the one after the SVG's
        // content changed.
        Assert.Equal((3, SKColors.Blue), (_parsed, changed.GetPixel(20, 10)));
    }

    private static SKBitmap Pixels(SKPicture picture)
    {
        var bitmap = new SKBitmap(new SKImageInfo(40, 20, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        // A new bitmap's drawing area is cleared first, so that uncovered pixels compare as
        // transparent.
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    private SKPicture Parse(string path)
    {
        _parsed++;
        return VectorSprite.Parse(path);
    }
}
