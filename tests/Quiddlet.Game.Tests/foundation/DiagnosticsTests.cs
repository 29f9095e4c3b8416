/*
 * Drives the on-screen log console and a stream timer through a driver that is created for each
 * test and disposed after it. The console tests initialize the manager before they log, and show
 * the console either before or after that. Rows queries the scene anew at each read, so an
 * assertion sees what the last click or typed text left.
 */
using Zandrel.Presentation.Utils;
using Zandrel.Utilities.EngineDelivery.UIConsole;

namespace Quiddlet.Game.Tests.Foundation;

public sealed class DiagnosticsTests : IDisposable
{
    private readonly Driver _driver = new();

    public void Dispose() => _driver.Dispose();

    private IEnumerable<string> Rows => _driver.All<EngineUILogMessage>().Select(row => row.MessageText.Text);

    [Fact]
    public void The_viewer_keeps_the_latest_lines_of_any_thread_also_while_hidden()
    {
        EngineUIConsoleManager.Initialize(maxLogs: 2);
        Log.Info("first");
        Log.Info("second");
        // With room for two lines, this third one pushes out "first", though it is logged off the
        // main thread while the console is hidden.
        FrameLoop.RunInBackground(() => Log.Info("third"));
        _driver.Step();

        EngineUIConsoleManager.ShowConsole();

        Assert.Equal(["second", "third"], Rows);
        _driver.Click("trash").Step();
        Assert.Empty(Rows);
        _driver.Click("close").UntilGone<EngineUIConsole>();
    }

    [Fact]
    public void Search_and_toggles_filter_together_and_rows_come_back()
    {
        Open();
        Log.Info("Loaded the board");
        Log.Warning("Slow <b>reply</b> from the server, which took rather longer than anybody would like");
        Log.Exception(new InvalidOperationException("No BOARD"));
        _driver.Step();

        _driver.Fill("Search", "board");
        Assert.Equal(2, Rows.Count());
        _driver.Click("Errors");
        Assert.Equal(["Loaded the board"], Rows);
        _driver.Fill("Search", "<b>");
        Assert.StartsWith("Slow", Assert.Single(Rows));
        // Neither remaining message holds "zz", yet both rows come back; the exception stays
        // hidden by the toggle.
        _driver.Fill("Search", "zz");
        Assert.Equal(2, Rows.Count());
    }

    [Fact]
    public void A_row_copies_its_message_and_the_start_of_its_stack_trace()
    {
        Open();
        Log.Exception(new InvalidOperationException(new string('x', 250)));

        _driver.Click("copy");

        // The type name's 25 characters, a colon, a space and 250 x's make 277; the trace is cut
        // to 200.
        Assert.Equal([277, 200], App.Device.Clipboard.Split('\n').Select(line => line.Length));
    }

    [Fact]
    public void The_handle_resizes_the_panel()
    {
        Open();
        var console = _driver.Find<EngineUIConsole>();

        _driver.Drag(console.Handle, new(0, 400));

        Assert.Equal(1400, console.Panel.Size.Y, tolerance: 1);
    }

    [Fact]
    public void A_timed_stream_is_framed_by_two_units_and_measures_its_length()
    {
        _driver.Show(new SceneObject().With(new ProfileOnScreen()));

        var seen = ProfileOnScreen.Time("load", MainThread.NextFrame()).Record();
        // The clock moves on while the stream waits for its frame, which makes the measured length
        // 1.5 seconds.
        _driver.Host.Skip(TimeSpan.FromSeconds(1.5));
        _driver.Step(5);

        Assert.Equal("() () () |", seen.Text());
        Assert.Equal("1.5", ProfileOnScreen.Time("load").ToString());
    }

    private static void Open()
    {
        EngineUIConsoleManager.Initialize();
        EngineUIConsoleManager.ShowConsole();
    }
}
