namespace Zandrel.Web.Utilities;

/// <summary>The game's own clock and frame loop.</summary>
internal sealed class FrameClock : IChangeClock
{
    public DateTime UtcNow => Clock.UtcNow;

    public void After(TimeSpan delay, Action action) => FrameLoop.After(delay, action);
}
