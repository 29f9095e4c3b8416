namespace Zandrel.Core.LocalNotifications;

/// <summary>Keeps notifications out of the night.</summary>
public static class SleepingTimeService
{
    private static readonly TimeSpan WakingTime = TimeSpan.FromHours(8);

    /// <summary>The span, lengthened to end at 08:00 if it would end between midnight and then.</summary>
    public static TimeSpan GetTimeSpanAfterSleepingTime(TimeSpan span)
    {
        var due = Clock.Now + span;
        return HourIsInSleepingTime(due) ? span + AddDelta(due) : span;
    }

    public static bool HourIsInSleepingTime(DateTime moment) => moment.TimeOfDay < WakingTime;

    public static TimeSpan AddDelta(DateTime moment) => WakingTime - moment.TimeOfDay;
}
