namespace Quiddlet.Engine;

internal sealed class FrameClock
{
    // After a stall, motion carries on from where it was and doesn't leap.
    private const float LongestStep = 1f / 3;

    public TimeSpan Elapsed { get; private set; }

    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public float TimeScale { get; set; } = 1;

    public void Advance(TimeSpan delta)
    {
        FrameCount++;
        Elapsed += delta;
        UnscaledDeltaTime = Math.Min((float)delta.TotalSeconds, LongestStep);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
    }

    /// <summary>Lets real time pass without a frame.</summary>
    public void Skip(TimeSpan delta) => Elapsed += delta;
}
