/*
 * Times a plain Skia scene as a baseline, with none of the game's own drawing in it. MeasureAlone
 * opens a window, paces 180 frames and prints the median frame time and the memory of the process.
 * Each frame goes through TimeFrame, which hands Draw to the window's surface. The paint, font,
 * picture and labels are made once and reused, so a frame pays for drawing and not for set-up. The
 * scene borrows its window, so whoever made the window disposes of it.
 */
using System.Diagnostics;
using SDL;
using SkiaSharp;

namespace Quiddlet.Bench;

/// <summary>The floor for frames and memory: 60 rounded tiles, each with a label and a picture, drawn straight to Skia.</summary>
internal sealed class BareScene(GameWindow window) : IDisposable
{
    public const string Command = "--bare-window";

    private const int Columns = 6;
    private const int Rows = 10;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKFont _font = new(SKTypeface.FromFile(FontFile), 24);
    private readonly SKImage _picture = Disc();
    private readonly string[] _labels = [.. Enumerable.Range(1, Columns * Rows).Select(number => $"{number}")];
    private int _frame;

    /// <summary>
    /// Sorted, so that the pick doesn't hang on the order in which the file system lists the fonts.
    /// A folder without a .ttf file throws.
    /// </summary>
    private static string FontFile => Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "Fonts"), "*.ttf").Order().First();

    /// <summary>Shows the scene for a few seconds in a process that does nothing else.</summary>
    public static void MeasureAlone()
    {
        using var window = new GameWindow("bare");
        using var scene = new BareScene(window);
        // Without this, presenting could wait for the display's refresh, and that wait would count
        // as frame time.
        SDL3.SDL_GL_SetSwapInterval(0);

        var frames = new List<double>();
        while (frames.Count < 180)
        {
            SDL3.SDL_PumpEvents();
            frames.Add(scene.TimeFrame());
            // Sleeps out the rest of a 60 Hz frame: after 4 ms of work, about 12.7 ms. A frame
            // over 16.7 ms gives zero, as a negative time is no valid sleep.
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, (1000.0 / 60) - frames[^1])));
        }

        Figures.Print("bare_frame_alone_ms", frames.Median());
        Figures.Print("bare_memory_mb", Figures.ResidentMegabytes);
    }

    /// <summary>Draws and shows one frame, and returns the milliseconds that took.</summary>
    public double TimeFrame()
    {
        var start = Stopwatch.GetTimestamp();
        window.Surface.Present(window.PixelSize, Draw);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _font.Dispose();
        _picture.Dispose();
    }

    private static SKImage Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange };
        surface.Canvas.DrawCircle(32, 32, 30, paint);
        return surface.Snapshot();
    }

    private void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.SlateBlue);
        canvas.Save();
        // Six columns of 90 units make 540, so the grid fills the width at any pixel size.
        canvas.Scale(window.PixelSize.Width / 540f);
        canvas.Translate(0, 4 * MathF.Sin(_frame++ / 10f));
        for (var i = 0; i < _labels.Length; i++)
        {
            // Tile 7, for example, is in column 1 and row 1, so its corner is at (95, 104).
            var tile = SKRect.Create(5 + (i % Columns * 90), 8 + (i / Columns * 96), 80, 80);
            _paint.Color = SKColors.OldLace;
            canvas.DrawRoundRect(tile, 16, 16, _paint);
            canvas.DrawImage(_picture, SKRect.Create(tile.MidX - 20, tile.Top + 6, 40, 40), new SKSamplingOptions(SKFilterMode.Linear), _paint);
            _paint.Color = SKColors.Indigo;
            canvas.DrawText(_labels[i], tile.MidX, tile.Bottom - 10, SKTextAlign.Center, _font, _paint);
        }

        canvas.Restore();
    }
}
