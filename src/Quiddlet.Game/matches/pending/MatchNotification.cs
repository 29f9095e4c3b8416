using System.Globalization;

namespace Zandrel.Core.TurnBased.Infrastructure;

/// <summary>A reminder that is due when an opponent will have answered.</summary>
/// <param name="Time">On the local wall clock.</param>
public sealed record MatchNotification(string Tid, DateTime Time, string OpponentName, string MatchId)
{
    // Wall-clock time on purpose: a stored time is never converted between zones.
    private static readonly DateTime Reference = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);

    public MatchNotification(string tid, string timestamp, string opponentName, string matchId)
        : this(tid, Reference.AddMilliseconds(long.Parse(timestamp, CultureInfo.InvariantCulture)), opponentName, matchId)
    {
    }

    /// <summary>Whole milliseconds since 1970 began on the same wall clock.</summary>
    public string Timestamp => ((Time - Reference).Ticks / TimeSpan.TicksPerMillisecond).ToString(CultureInfo.InvariantCulture);
}
