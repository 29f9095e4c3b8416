using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Runs the engine with no window, a frame at a time, on a virtual clock. An unhandled error is thrown from the step.</summary>
public sealed class HeadlessHost : EngineHost
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<Exception> _unhandled = new();
    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly string? _temporaryFolder;
    private SKSizeI _pixels = new(540, 960);

    /// <summary>A host with a data folder of its own, which goes when the host does.</summary>
    public HeadlessHost()
        : this(new EngineOptions { DataFolder = Directory.CreateTempSubdirectory("quiddlet-").FullName, Random = new(1) }) =>
        _temporaryFolder = Options.DataFolder;

    /// <summary>Unless the options hold a <see cref="VirtualClock"/>, a new one takes the place of their time.</summary>
    public HeadlessHost(EngineOptions options, HeadlessDevice? device = null)
        : base(options.Time is VirtualClock ? options : options with { Time = new VirtualClock() }, device ?? new HeadlessDevice()) =>
        MessageLogged += entry =>
        {
            _log.Enqueue(entry);
            if (_log.Count > 2000)
            {
                _log.TryDequeue(out _);
            }
        };

    public new HeadlessDevice Device => (HeadlessDevice)base.Device;

    public VirtualClock Time => (VirtualClock)Options.Time;

    /// <summary>The latest lines of the console.</summary>
    public IReadOnlyCollection<LogEntry> Logged => _log;

    /// <summary>How many frames a window would have drawn.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>How many replies the web handler is holding back. Frames wait for all requests but those.</summary>
    public Func<int> HeldRequests { get; init; } = () => 0;

    /// <summary>Whether a reply is on its way that frames wait for, which may yet change what is on the screen.</summary>
    public bool AwaitsReplies => Web.Undelivered > HeldRequests();

    /// <summary>Runs frames at the target frame rate.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Skip(TimeSpan.FromSeconds(1.0 / TargetFrameRate));
        }
    }

    /// <summary>Runs frames until this much time has passed.</summary>
    public void Run(double seconds)
    {
        for (var end = Clock.Elapsed + TimeSpan.FromSeconds(seconds); Clock.Elapsed < end;)
        {
            Step();
        }
    }

    /// <summary>Lets any length of time pass in a single frame.</summary>
    public void Skip(TimeSpan time)
    {
        // Requests and background work take no virtual time, so a test doesn't depend on the machine's speed.
        if (!SpinWait.SpinUntil(() => !Work.IsWaitingForOtherThreads && Web.Transferring <= HeldRequests(), Patience))
        {
            throw new TimeoutException("Work on another thread didn't finish.");
        }

        Time.Advance(time);
        Frame(time);
        if (_unhandled.TryDequeue(out var error))
        {
            ExceptionDispatchInfo.Throw(error);
        }
    }

    public void ClearLog() => _log.Clear();

    public void SetWindowSize(int width, int height)
    {
        _pixels = new(width, height);
        Resize(width, height);
    }

    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(_pixels.Width, _pixels.Height);
        using var canvas = new SKCanvas(bitmap);
        Stage.UpdateLayout();
        Draw(canvas);
        return bitmap;
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    protected internal override void OnUnhandled(Exception error) => _unhandled.Enqueue(error);

    protected override void Present() => FramesDrawn++;

    protected override void Release()
    {
        SpinWait.SpinUntil(() => !Work.IsWaitingForOtherThreads, Patience);
        base.Release();
        if (_temporaryFolder is not null)
        {
            Directory.Delete(_temporaryFolder, recursive: true);
        }
    }
}
