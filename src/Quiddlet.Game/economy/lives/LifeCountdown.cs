namespace Zandrel.Core.Lives.Domain;

/// <summary>The time left until the next life, in whole seconds rounded up, so that it never reads zero too early.</summary>
public static class LifeCountdown
{
    /// <summary>Yields at once and whenever the number changes, and completes in the first frame that finds the time over.</summary>
    public static IObservable<int> To(DateTime chargeTime) => Observable.Defer(() => MainThread.EveryUpdate()
        .Select(_ => SecondsUntil(chargeTime))
        .TakeWhile(seconds => seconds > 0)
        .Prepend(SecondsUntil(chargeTime))
        .DistinctUntilChanged());

    public static string MinutesAndSeconds(int seconds) => FormattableString.Invariant($"{seconds / 60:00}:{seconds % 60:00}");

    public static string HoursMinutesAndSeconds(int seconds) =>
        FormattableString.Invariant($"{seconds / 3600:00}:{MinutesAndSeconds(seconds % 3600)}");

    private static int SecondsUntil(DateTime chargeTime) => (int)Math.Ceiling(Math.Max(0, (chargeTime - Clock.UtcNow).TotalSeconds));
}
