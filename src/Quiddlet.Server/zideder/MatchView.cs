using System.Text.Json.Serialization;

namespace Quiddlet.Server.Zideder;

/// <summary>A match as the player in <paramref name="Seat"/> is told about it.</summary>
[JsonConverter(typeof(MatchViewConverter))]
internal sealed record MatchView(Match Match, Seat Seat, long MsUntilBotReplies);

internal sealed record MatchListView(IReadOnlyList<MatchView> Matches);
