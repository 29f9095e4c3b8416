namespace Quiddlet.Engine;

/// <summary>What a routine may yield, besides null (the next frame), another enumerator or a <see cref="Routine"/>.</summary>
public sealed class Wait
{
    private readonly Func<bool> _isOver;

    private Wait(Func<bool> isOver) => _isOver = isOver;

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new(() => true);

    internal bool IsOver => _isOver();

    public static Wait Seconds(double seconds)
    {
        var due = Clock.Time + seconds;
        return new(() => Clock.Time >= due);
    }

    /// <summary>Waits regardless of <see cref="Clock.TimeScale"/>.</summary>
    public static Wait RealSeconds(double seconds)
    {
        var due = Clock.RealTime + seconds;
        return new(() => Clock.RealTime >= due);
    }

    public static Wait Until(Func<bool> condition) => new(condition);
}
