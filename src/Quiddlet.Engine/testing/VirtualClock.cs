namespace Quiddlet.Engine;

/// <summary>A time of day that moves only when told to. The game and its server can share one.</summary>
public sealed class VirtualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private long _ticks = start.UtcTicks;

    /// <summary>Starts at noon on an ordinary Monday, in UTC.</summary>
    public VirtualClock()
        : this(new DateTimeOffset(2027, 1, 11, 12, 0, 0, TimeSpan.Zero))
    {
    }

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref _ticks), TimeSpan.Zero);

    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);
}
