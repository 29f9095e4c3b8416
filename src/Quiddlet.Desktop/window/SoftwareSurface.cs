using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quiddlet.Desktop;

/// <summary>Draws on the CPU, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _bitmap;

    public string Name => "the CPU";

    public void Present(SKSizeI pixels, Action<SKCanvas> draw)
    {
        if (_bitmap?.Info.Size != pixels)
        {
            _bitmap?.Dispose();
            _bitmap = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        }

        using (var canvas = new SKCanvas(_bitmap))
            draw(canvas);

        // The blit converts to whatever pixel format the window happens to have.
        var frame = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, _bitmap.GetPixels(), _bitmap.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _bitmap?.Dispose();
}
