namespace Zandrel.Web.Utilities;

/// <summary>The time as the kept changes see it, and a way to be woken later on the main thread.</summary>
internal interface IChangeClock
{
    DateTime UtcNow { get; }

    void After(TimeSpan delay, Action action);
}
