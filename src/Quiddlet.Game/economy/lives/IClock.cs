namespace Zandrel.Core.Lives.Domain;

public interface IClock
{
    DateTime Now();
}

/// <summary>Tells UTC, so that neither daylight saving nor travel moves the next life.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now() => Clock.UtcNow;
}
