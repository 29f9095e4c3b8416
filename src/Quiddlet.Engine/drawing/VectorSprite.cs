using SkiaSharp;
using Svg.Skia;

namespace Quiddlet.Engine;

/// <summary>
/// An SVG drawing, read when first needed and rasterised once for each size that it is shown at. A drawing is shipped with
/// its picture compiled beside it (<see cref="CompiledExtension"/>), which is read instead: the SVG parser's libraries then
/// never load, and they would stay mapped for the whole run. Without a compiled picture, or with one that this build of
/// Skia can't read, the SVG is parsed.
/// </summary>
internal sealed class VectorSprite(string path) : Sprite
{
    public const string CompiledExtension = ".skp";

    private const int SizesKept = 6;
    private const int LongestSide = 4096;

    private static readonly Lock Parser = new();

    private readonly Lazy<SKPicture> _picture = new(() => Read(path));
    private readonly List<SKImage> _rasters = [];

    public override Vector2 Size => new(_picture.Value.CullRect.Width, _picture.Value.CullRect.Height);

    internal override SKSamplingOptions Sampling => new(SKFilterMode.Linear);

    internal override SKImage? ImageFor(float pixelWidth, float pixelHeight, GRContext? card)
    {
        if (pixelWidth < 0.5f || pixelHeight < 0.5f)
        {
            return null;
        }

        var (width, height) = (Pixels(pixelWidth), Pixels(pixelHeight));
        foreach (var raster in _rasters)
        {
            if (Serves(raster.Width, width) && Serves(raster.Height, height) && raster.IsTextureBacked == card is not null)
            {
                return raster;
            }
        }

        if (_rasters.Count == SizesKept)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }

        _rasters.Add(Painter.OnCard(Rasterize(width, height), card)!);
        return _rasters[^1];
    }

    private static int Pixels(float length) => Math.Min((int)MathF.Ceiling(length), LongestSide);

    private static bool Serves(int have, int need) => have >= need && have <= need * 1.15f;

    /// <summary>The picture of an SVG drawing, as it is shipped beside the drawing.</summary>
    public static byte[] Compile(string path)
    {
        using var picture = Parse(path);
        using var data = picture.Serialize();
        return data.ToArray();
    }

    private static SKPicture Read(string path)
    {
        var compiled = Path.ChangeExtension(path, CompiledExtension);
        if (File.Exists(compiled))
        {
            using var data = SKData.Create(compiled);
            if (data is not null && SKPicture.Deserialize(data) is { } picture)
            {
                return picture;
            }
        }

        return Parse(path);
    }

    private static SKPicture Parse(string path)
    {
        lock (Parser)
        {
            using var svg = new SKSvg();
            var drawing = svg.Load(path) ?? throw new InvalidDataException($"'{Path.GetFileName(path)}' is not an SVG drawing.");

            // A copy, so that the parsed document can go.
            using var recorder = new SKPictureRecorder();
            drawing.Playback(recorder.BeginRecording(drawing.CullRect));
            return recorder.EndRecording();
        }
    }

    private SKImage Rasterize(int width, int height)
    {
        var area = _picture.Value.CullRect;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.Translate(-area.Left, -area.Top);
        surface.Canvas.DrawPicture(_picture.Value);
        return surface.Snapshot();
    }
}
