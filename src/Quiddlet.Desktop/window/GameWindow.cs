using System.Numerics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Quiddlet.Desktop;

/// <summary>The native window, and SDL's lifetime with it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const int IconPixels = 128;

    private const string Title = "Quiddlet";

    // SDL reads this one as it reads its documented hints, but names no constant for it.
    private const string X11InputExtensionHint = "SDL_VIDEO_X11_XINPUT2";

    // Leaves room for the title bar, which the display's usable area does not account for.
    private const float LargestShareOfDisplay = 0.92f;

    private static readonly SKSizeI PreferredSize = new(540, 960);
    private static readonly SKSizeI SmallestSize = new(216, 384);

    private readonly SDL_Cursor* _hand;
    private bool _showsHand;

    public GameWindow(string version)
    {
        StartVideo(version);

        OpenGlSurface.RequestPixelFormat();
        Handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (Handle is not null && OpenGlSurface.TryCreate(Handle) is { } openGl)
        {
            Surface = openGl;
        }
        else
        {
            SDL_DestroyWindow(Handle);
            Handle = Create(0);
            Surface = Handle is not null ? new SoftwareSurface(Handle) : throw new LaunchException($"Cannot open a window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(Handle, SmallestSize.Width, SmallestSize.Height);
        SDL_ShowWindow(Handle);
        _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    }

    public SDL_Window* Handle { get; }

    public IWindowSurface Surface { get; }

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The window's size in points, the unit of mouse positions.</summary>
    public Vector2 PointSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Mouse positions come in the window's points, which on a high-density screen are several pixels each.</summary>
    public Vector2 ToPixels(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle);

    public void ShowHandCursor(bool show)
    {
        if (show != _showsHand)
            SDL_SetCursor(show ? _hand : SDL_GetDefaultCursor());
        _showsHand = show;
    }

    public void SetIcon(SKBitmap rgba)
    {
        var icon = SDL_CreateSurfaceFrom(rgba.Width, rgba.Height, SDL_PIXELFORMAT_RGBA32, rgba.GetPixels(), rgba.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyCursor(_hand);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo(string version)
    {
        SDL_SetAppMetadata(Title, version, "quiddlet");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // With the X input extension SDL reads each mouse button both from the device and from the pointer it drives. A window
        // manager that holds the pointer to focus on click lets the device's press and release through first and the pointer's
        // after, and SDL reports two clicks where there was one: one tap of a key typed two letters and a paid hint went twice.
        // The core events come once, and touch screens still reach us through them as a pointer.
        SDL_SetHint(X11InputExtensionHint, "0");
        SkipWaylandWithoutACompositor();

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"No display to open a window on: {SDL_GetError()}");
        // Lacking a display, SDL falls back on drivers that show nothing.
        if (ShowsNothing(SDL_GetCurrentVideoDriver()))
            throw new LaunchException("No display to open a window on.");
    }

    /// <summary>
    /// With no compositor named, the Wayland driver still looks for one at its default socket, and the Wayland library prints
    /// its failure to the terminal, before anything else is tried. Where no Wayland session is set up, the other drivers are
    /// tried in their usual order, and a launch without any display ends with our one line alone. SDL_VIDEO_DRIVER, where it
    /// is set, still decides: the environment outranks a hint.
    /// </summary>
    private static void SkipWaylandWithoutACompositor()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_SOCKET")))
            return;

        var others = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver)
            .Where(driver => driver is not (null or "wayland") && !ShowsNothing(driver));
        if (string.Join(',', others) is { Length: > 0 } drivers)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
    }

    private static bool ShowsNothing(string? driver) => driver is "offscreen" or "dummy" or "evdev";

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            scale = Math.Min(scale, LargestShareOfDisplay * Math.Min((float)usable.w / PreferredSize.Width, (float)usable.h / PreferredSize.Height));

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(Title, (int)(PreferredSize.Width * scale), (int)(PreferredSize.Height * scale), flags);
    }
}
