/*
 * Drives the turn timer on the headless host's clock and checks what it reports and when. The
 * timer's two callbacks and its low-time events append words to one list, in the order they
 * happen. Told joins that list and empties it, so each comparison covers just what was reported
 * since the last one.
 */
using Zideder.Core.Domain.Timer;

namespace Quiddlet.Game.Tests.ZidederCore;

public sealed class TurnTimerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _told = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void It_counts_down_to_zero_and_runs_out_a_second_later()
    {
        var timer = Timer(7);

        timer.StartTimer();
        // The start itself reports 7, and zero comes at 7 seconds. Running out takes one more, so
        // 7.9 seconds stops just short of it.
        _host.Run(7.9);
        Assert.Equal("7 6 low 5 4 3 2 1 0", Told());
        _host.Run(5);
        Assert.Equal("out", Told());

        timer.ResetTimer();
        Assert.Equal("7 calm 7", Told());
    }

    [Fact]
    public void A_pause_keeps_whole_seconds_only()
    {
        var timer = Timer(30);
        timer.StartTimer();
        _host.Run(10.6);
        timer.PauseTimer();
        // 10.6 seconds bring the count to 20, and the pause drops the odd 0.6. After the restart a
        // full 21 seconds are needed: 20.9 is too early, 21.1 is enough.
        _told.Clear();
        _host.Run(40);

        timer.StartTimer();
        Assert.Equal("20", Told());
        _host.Run(20.9);
        Assert.DoesNotContain("out", _told);
        _host.Run(0.2);
        Assert.Equal("out", _told[^1]);
    }

    [Fact]
    public void Seconds_go_by_while_the_window_is_minimised_and_no_frame_runs()
    {
        App.RunInBackground = false;
        var timer = Timer(30);
        timer.StartTimer();
        _host.Run(2.5);
        _host.SetPaused(true);
        _host.Run(10);
        Assert.Equal("30 29 28", Told());

        _host.SetPaused(false);
        _host.Run(0.6);
        // 2.5 + 10 + 0.6 makes 13.1 seconds, so the count goes from 28 straight to 18 and then 17.
        // The seconds missed in between are not reported one by one.
        Assert.Equal("18 17", Told());

        _host.SetPaused(true);
        _host.Run(60);
        _host.SetPaused(false);
        _host.Step();
        // The long absence passes both low time and zero, yet a single "out" is reported.
        Assert.Equal("out", Told());
    }

    private TurnTimer Timer(float seconds)
    {
        var timer = new TurnTimer(seconds, () => _told.Add("out"), remaining => _told.Add($"{remaining}"));
        timer.OnStartLowTime += () => _told.Add("low");
        timer.OnStopLowTime += () => _told.Add("calm");
        return timer;
    }

    private string Told()
    {
        var told = string.Join(' ', _told);
        _told.Clear();
        return told;
    }
}
