using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>One run of the engine. The window and the tests differ only in where input comes from and where frames go.</summary>
public abstract partial class EngineHost : IDisposable
{
    private static EngineHost? s_current;

    private readonly Renderer _renderer = new();

    protected EngineHost(EngineOptions options, IDevice device)
    {
        if (s_current is not null)
        {
            throw new InvalidOperationException("Only one host can run at a time. Dispose of the earlier one first.");
        }

        s_current = this;
        Options = options;
        Device = device;
        Input = new InputDispatcher(Stage, device);
        Web = new WebSender(options.WebHandler);
        _prefs = new(() => new KeyValueStore(Path.Combine(options.DataFolder, "prefs.json")));
        _protectedStorage = new(() => new ProtectedStorage(options.DataFolder));
    }

    public static EngineHost Current => s_current ?? throw new InvalidOperationException("No engine host is running.");

    public EngineOptions Options { get; }

    public IDevice Device { get; }

    /// <summary>Takes the pointer and keyboard events that the next frame will deliver.</summary>
    public InputDispatcher Input { get; }

    public int TargetFrameRate { get; internal set; } = 60;

    public bool RunInBackground { get; internal set; } = true;

    public bool KeepScreenAwake { get; internal set; }

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    internal static EngineHost? CurrentOrNone => s_current;

    internal Stage Stage { get; } = new();

    internal FrameClock Clock { get; } = new();

    internal WorkQueue Work { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal Signal Updated { get; } = new();

    internal Dictionary<object, object?> RunValues { get; } = [];

    internal Action<bool>? PauseChanged { get; set; }

    internal Action? Idled { get; set; }

    internal Action? Quitting { get; set; }

    internal Action<LogEntry>? MessageLogged { get; set; }

    /// <summary>Runs one frame, <paramref name="delta"/> after the one before.</summary>
    public void Frame(TimeSpan delta)
    {
        if (IsPaused && !RunInBackground)
        {
            Clock.Skip(delta);
            Log.Guard(() => Idled?.Invoke());
            return;
        }

        Clock.Advance(delta);
        AdvanceServices(delta);
        Input.Dispatch();
        Work.RunPosted();
        Work.RunTimers(Clock.Elapsed);
        Stage.Update();
        Updated.Raise();
        Routines.Resume(endOfFrame: false);
        Stage.Animate();
        Stage.LateUpdate();
        Stage.UpdateLayout();

        if (Stage.NeedsDrawing && !IsPaused)
        {
            Stage.NeedsDrawing = false;
            Present();
        }

        Routines.Resume(endOfFrame: true);
        Stage.DestroyMarked();
    }

    /// <summary>Fits the canvas to a surface of this many pixels.</summary>
    public void Resize(int width, int height) => Stage.Resize(Viewport.Fit(width, height));

    /// <summary>Has the next frame drawn although nothing in the scene has changed.</summary>
    public void Invalidate() => Stage.NeedsDrawing = true;

    /// <summary>Tells the scene that the window was minimised or restored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Input.ReleaseAll();
        Stage.Broadcast(component => component.NotifyPause(paused));
        Log.Guard(() => PauseChanged?.Invoke(paused));
        SaveStorage();
        Invalidate();
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Quits: the scene is told, and then whoever listens to <see cref="App.Quitting"/>.</summary>
    public void Dispose()
    {
        if (s_current != this)
        {
            return;
        }

        try
        {
            Stage.Broadcast(component => component.NotifyQuit());
            Log.Guard(() => Quitting?.Invoke());
            Web.Dispose();
            SaveStorage();
            Release();
        }
        finally
        {
            s_current = null;
            GC.SuppressFinalize(this);
        }
    }

    /// <summary>Called for an error that nobody handled, after it has been logged. The frame goes on.</summary>
    protected internal virtual void OnUnhandled(Exception error)
    {
    }

    /// <summary>Called when the picture has changed; a host with a screen calls <see cref="Draw"/> and shows the result.</summary>
    protected abstract void Present();

    /// <summary>Frees what the host holds, once everybody has been told of the quit.</summary>
    protected virtual void Release() => _renderer.Dispose();

    /// <summary>Draws the scene on a surface of the size last given to <see cref="Resize"/>.</summary>
    protected void Draw(SKCanvas canvas) => _renderer.Draw(Stage, canvas);
}
