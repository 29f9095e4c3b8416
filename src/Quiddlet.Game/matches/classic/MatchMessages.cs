/*
 * The message bodies exchanged with the backend for classic matches: the settings sent for a new
 * match, and the replies that wrap matches. BackendTurnBasedApi serializes the first and reads the
 * others with its converters.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Json;

namespace Zandrel.Core.TurnBased.Infrastructure;

/// <summary>The settings that a new match is asked for with.</summary>
public sealed record MatchDataDto(IReadOnlyDictionary<string, string> Data)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonRules.Lenient);

    public byte[] ToBytes() => Encoding.Default.GetBytes(ToJson());
}

public sealed record MatchesDto(List<Match> Matches);

public sealed record PassTurnResponse(Match Match, ScheduledNotificationDto? ScheduledNotification);

/// <param name="NotificationTime">Milliseconds from now.</param>
public sealed record ScheduledNotificationDto(string? Tid, long NotificationTime)
{
    /// <summary>
    /// Lets a caller use Tid without a null check after a true result. A time of zero or less is
    /// refused, as it would be due at once or in the past.
    /// </summary>
    [MemberNotNullWhen(true, nameof(Tid))]
    public bool IsValid() => !string.IsNullOrEmpty(Tid) && NotificationTime > 0;
}
