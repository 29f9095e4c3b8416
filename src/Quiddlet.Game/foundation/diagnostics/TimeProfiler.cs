/*
 * Measures the time from Start to End; Elapsed follows the clock while the timer runs and stays at
 * the stored end afterwards.
 */
using System.Globalization;

namespace Zandrel.Presentation.Utils;

/// <summary>A stopwatch on the game's clock.</summary>
public sealed class TimeProfiler
{
    /// <summary>
    /// Both times begin equal, so a timer that was never started reads zero.
    /// </summary>
    private DateTime _startedAt;
    private DateTime _endedAt;
    private bool _running;

    /// <summary>In ticks.</summary>
    public long Elapsed => ((_running ? Clock.UtcNow : _endedAt) - _startedAt).Ticks;

    public void Start() => (_startedAt, _running) = (Clock.UtcNow, true);

    public long End()
    {
        (_endedAt, _running) = (Clock.UtcNow, false);
        // The timer is already stopped here, so this result and later reads agree.
        return Elapsed;
    }

    public override string ToString() => TimeSpan.FromTicks(Elapsed).TotalSeconds.ToString(CultureInfo.InvariantCulture);
}
