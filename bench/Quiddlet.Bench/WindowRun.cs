/*
 * Plays one turn through the scripted player and prints what start-up, frames and memory cost.
 * Measure hooks OnFrameEnded to the host before the first frame, and all the work then happens in
 * that handler. While _start is null, WatchStart adds up the waits and looks for the home screen;
 * after that WatchTurn sorts frames into lists and the player acts. Once a turn has been played,
 * Report prints the figures and the host is asked to quit.
 */
using System.Diagnostics;
using System.Numerics;
using SDL;
using Zandrel.Presentation.Screens.HomeDashboardView.EngineDelivery.Views;
using Zideder.Core.EngineDelivery.Gameplay;

namespace Quiddlet.Bench;

/// <summary>Watches one launch of the game: up to the home screen, then through a turn of a new match and home again.</summary>
internal sealed class WindowRun(WindowHost host, BareScene floor, long launchedAt)
{
    public const string Command = "--game-window";

    // The floor is drawn in between the game's frames, so that whatever else the machine is doing weighs on both alike.
    private const int FramesPerFloorFrame = 10;
    private const int FullFrameRate = 60;
    private static readonly TimeSpan SplashAndHomeDelay = TimeSpan.FromSeconds(1.2);

    private readonly ScriptedPlayer _player = new(host) { RightAnswersPerTurn = 2 };
    /// <summary>
    /// _turn takes the drawn frames from home onwards; the other two are subsets of it, frames in
    /// which the token moved and frames spent watching the wheel.
    /// </summary>
    private readonly List<FrameCost> _turn = [], _walking = [], _waiting = [];
    private readonly List<double> _floor = [];
    private TimeSpan _fixedWaits = SplashAndHomeDelay;
    private TimeSpan? _start;
    private double _boardMemory;
    private GameplayView? _board;
    private Vector2 _token;

    public static void Measure(string dataFolder, long launchedAt) => Launcher.Play(new LaunchOptions(dataFolder), (window, host) =>
    {
        // Waiting for the display's refresh would make all frames look alike.
        SDL3.SDL_GL_SetSwapInterval(0);
        host.FrameEnded += new WindowRun(host, new BareScene(window), launchedAt).OnFrameEnded;
    });

    private static IEnumerable<double> Milliseconds(List<FrameCost> frames) => frames.Select(frame => frame.Duration.TotalMilliseconds);

    private static double MeanBytes(List<FrameCost> frames) => frames.Average(frame => frame.AllocatedBytes);

    private void OnFrameEnded(FrameCost frame)
    {
        if (_start is null)
        {
            // The frame that finds the home screen returns here too, so it counts towards the
            // start and not the turn.
            WatchStart(frame);
            return;
        }

        // Frames that drew nothing would only flatter the percentiles.
        if (frame.WasDrawn)
            WatchTurn(frame);
        if (Clock.FrameCount % FramesPerFloorFrame == 0)
            _floor.Add(floor.TimeFrame());

        // Comes after WatchTurn, so the frame is sorted by the player's state from before this
        // step.
        _player.Act();
        if (_player.TurnsPlayed > 0)
        {
            Report(_start.Value);
            host.RequestQuit();
        }
    }

    private void WatchStart(FrameCost frame)
    {
        // At a target of 30 each frame adds 1/30 s, about 33.3 ms; at 60 or above nothing is
        // added.
        if (host.TargetFrameRate < FullFrameRate)
            _fixedWaits += TimeSpan.FromSeconds(1.0 / host.TargetFrameRate);
        // launchedAt was taken by the parent process just before it started this one, so the
        // runtime's own start is included.
        if (Scenes.Find<HomeDashboardView>() is not null)
            _start = Stopwatch.GetElapsedTime(launchedAt);
    }

    private void WatchTurn(FrameCost frame)
    {
        _turn.Add(frame);
        // With no live board the frame counts only in _turn, and the token is first read on a
        // later frame.
        if (_board is not { IsDestroyed: false })
        {
            _board = Scenes.Find<GameplayView>();
            return;
        }

        (var before, _token) = (_token, _board.Tokens.User.GetPosition());
        // A changed position since the last reading means walking. Memory is sampled on these
        // frames alone, and the highest reading is kept.
        if (_token != before)
        {
            _walking.Add(frame);
            _boardMemory = Math.Max(_boardMemory, Figures.ResidentMegabytes);
        }
        else if (_player.IsWatchingWheel)
        {
            _waiting.Add(frame);
        }
    }

    /// <summary>
    /// WindowBenchmark looks some figures up by name, board_memory_mb and start_ratio among them,
    /// so a renamed figure must change there too. As an example of a ratio, a start of 2.4 s
    /// against fixed waits of 1.2 s gives 2.
    /// </summary>
    private void Report(TimeSpan start)
    {
        var (bare, walking, slow) = (_floor.Median(), Milliseconds(_walking).Median(), Milliseconds(_turn).Percentile(99));
        Figures.Print("bare_frame_ms", bare);
        Figures.Print("walking_frame_ms", walking);
        Figures.Print("frame_ratio", walking / bare);
        Figures.Print("turn_frames", _turn.Count);
        Figures.Print("slowest_frame_ms", Milliseconds(_turn).Max());
        Figures.Print("frame_p99_ms", slow);
        Figures.Print("frame_p99_ratio", slow / bare);
        Figures.Print("frame_alloc_bytes", MeanBytes(_waiting));
        Figures.Print("walking_frame_alloc_bytes", MeanBytes(_walking));
        Figures.Print("fixed_waits_ms", _fixedWaits.TotalMilliseconds);
        Figures.Print("start_ms", start.TotalMilliseconds);
        Figures.Print("start_ratio", start / _fixedWaits);
        Figures.Print("board_memory_mb", _boardMemory);
    }
}
