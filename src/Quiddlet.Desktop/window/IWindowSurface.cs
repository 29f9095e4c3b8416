using SkiaSharp;

namespace Quiddlet.Desktop;

/// <summary>A way of getting a drawing onto the window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    void Present(SKSizeI pixels, Action<SKCanvas> draw);
}
