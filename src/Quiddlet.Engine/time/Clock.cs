namespace Quiddlet.Engine;

/// <summary>Frame time and the time of day. Tests move both.</summary>
public static class Clock
{
    /// <summary>Seconds since the last frame, times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => Frames.DeltaTime;

    public static float UnscaledDeltaTime => Frames.UnscaledDeltaTime;

    /// <summary>The sum of every <see cref="DeltaTime"/> so far.</summary>
    public static double Time => Frames.Time;

    /// <summary>Real seconds from the launch to the start of this frame.</summary>
    public static double RealTime => Frames.Elapsed.TotalSeconds;

    public static long FrameCount => Frames.FrameCount;

    public static float TimeScale
    {
        get => Frames.TimeScale;
        set => Frames.TimeScale = Math.Max(0, value);
    }

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>The time on the player's wall clock.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo TimeZone => Source.LocalTimeZone;

    private static FrameClock Frames => EngineHost.Current.Clock;

    private static TimeProvider Source => EngineHost.Current.Options.Time;
}
