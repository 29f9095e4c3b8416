/*
 * Drives the engine from one loop: drain SDL's event queue into input and window state, run a
 * frame with the time since the last, report its cost, then sleep until the next is due. Drawing
 * comes back through Present, which hands Draw to whichever surface the window has. FitToWindow
 * keeps the engine's size in step with the window, and ToWorld turns mouse positions into scene
 * coordinates. Minimising pauses the engine and the sound, slows the loop and lets the screen
 * saver return.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quiddlet.Engine;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Quiddlet.Desktop;

/// <summary>Runs the engine in the window, in real time.</summary>
internal sealed unsafe class WindowHost(GameWindow window, EngineOptions options) : EngineHost(options, new DesktopDevice(window))
{
    private const int MinimisedFrameRate = 10;

    private static readonly Vector2 Nowhere = new(-10_000);

    private SoundOutput? _sound;
    /// <summary>
    /// In pixels, not points. FitToWindow sets it before the first frame, and the surface rebuilds
    /// its buffer when it changes.
    /// </summary>
    private SKSizeI _pixels;
    private bool _isKeepingScreenAwake;
    private bool _hasDrawn;
    private string? _placement;

    /// <summary>Raised after each frame, before the wait for the next.</summary>
    public event Action<FrameCost>? FrameEnded;

    /// <summary>Opens the sound device and runs frames until the game quits or the window is closed.</summary>
    public void Run()
    {
        _sound = SoundOutput.TryOpen(Mixer);
        FitToWindow();

        var stopwatch = Stopwatch.StartNew();
        var (lastFrame, nextFrame) = (TimeSpan.Zero, TimeSpan.Zero);
        while (!IsQuitRequested)
        {
            // Read before the events are handled, so their cost counts towards the frame; the
            // sleep at the end does not.
            var (now, allocated) = (stopwatch.Elapsed, GC.GetAllocatedBytesForCurrentThread());
            for (SDL_Event next; SDL_PollEvent(&next);)
                Handle(next);

            // Present sets this again if the frame draws, so it has to be cleared first.
            _hasDrawn = false;
            Frame(now - lastFrame);
            lastFrame = now;
            window.ShowHandCursor(Input.IsOverButton);
            FollowScreenAwakeSetting();
            FrameEnded?.Invoke(new(stopwatch.Elapsed - now, GC.GetAllocatedBytesForCurrentThread() - allocated, _hasDrawn));

            // Frames keep to a steady beat, but after a slow one they don't hurry to catch up.
            nextFrame += TimeSpan.FromSeconds(1.0 / (IsPaused ? MinimisedFrameRate : TargetFrameRate));
            // At 10 frames a second, a beat due at 1.0 s makes the next due at 1.1 s. If the clock
            // already reads 1.25 s, spare is -0.15 s, and subtracting it moves the beat to 1.25 s,
            // so the following frame is due at 1.35 s.
            var spare = nextFrame - stopwatch.Elapsed;
            if (spare > TimeSpan.Zero)
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            else
                nextFrame -= spare;
        }
    }

    protected override void Present()
    {
        window.Surface.Present(_pixels, Draw);
        _hasDrawn = true;
    }

    protected override void Release()
    {
        // The output was opened on Mixer, so it closes before the base class releases what it
        // holds.
        _sound?.Dispose();
        base.Release();
    }

    private void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EVENT_QUIT:
                // The loop tests for this only at its top, so the current frame still runs to its
                // end.
                RequestQuit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FitToWindow();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                Invalidate();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.ReleaseAll();
                break;
            // With a button held the pointer keeps its last position, so a drag may stray outside
            // the window.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0:
                Input.MovePointer(Nowhere);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Input.MovePointer(ToWorld(message.motion.x, message.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.PressPointer(ToWorld(message.button.x, message.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Input.ReleasePointer(ToWorld(message.button.x, message.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.TurnWheel(message.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN when message.key.key.ToKey() is not Key.None and var key:
                Input.PressKey(key, message.key.mod.ToModifiers());
                break;
            case SDL_EVENT_KEY_UP when message.key.key.ToKey() is not Key.None and var key:
                Input.ReleaseKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT when message.text.GetText() is { } text:
                Input.EnterText(text);
                break;
        }
    }

    /// <summary>
    /// At a pixel density of 2, the point (100, 50) is pixel (200, 100) before the viewport maps
    /// it.
    /// </summary>
    private Vector2 ToWorld(float x, float y) => Viewport.FromPixel(window.ToPixels(x, y));

    private void FitToWindow()
    {
        _pixels = window.PixelSize;
        Resize(_pixels.Width, _pixels.Height);
        Invalidate();

        // Where the scene lies in the window, which tells a scripted player where to click, whatever the size of the screen.
        var size = window.PointSize;
        var (topLeft, bottomRight) = (ToWorld(0, 0), ToWorld(size.X, size.Y));
        var placement = string.Create(CultureInfo.InvariantCulture,
            $"The window is {size.X} x {size.Y}, from the scene's {topLeft.X:0.#}, {topLeft.Y:0.#} at its top left to {bottomRight.X:0.#}, {bottomRight.Y:0.#}");
        // Several size events can give the same text, which is logged once until it changes.
        if (placement != _placement)
            Log.Info(_placement = placement);
    }

    private void SetMinimised(bool minimised)
    {
        SetPaused(minimised);
        _sound?.SetPaused(minimised);
    }

    private void FollowScreenAwakeSetting()
    {
        var keepAwake = KeepScreenAwake && !IsPaused;
        // SDL is called only on a change. The initial false matches the window's start-up hint,
        // which allows the screen saver.
        if (keepAwake != _isKeepingScreenAwake)
            _ = keepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        _isKeepingScreenAwake = keepAwake;
    }
}
