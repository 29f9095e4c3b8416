/*
 * Turns the backend's JSON into a Match by way of private records shaped like the reply. Read
 * deserializes a MatchReply with the same options, and ToMatch builds the domain object. Those
 * options must also hold StageConverter, because a turn contains the abstract Stage.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Infrastructure;

/// <summary>Reads a <see cref="Match"/>, whose members are not shaped as the backend sends them. The game never sends one.</summary>
public sealed class MatchConverter : JsonConverter<Match>
{
    /// <summary>
    /// Reading a MatchReply and not a Match keeps this converter from calling itself. A JSON null
    /// does not get here, since the serializer handles it for reference types.
    /// </summary>
    public override Match Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<MatchReply>(ref reader, options)!.ToMatch();

    public override void Write(Utf8JsonWriter writer, Match value, JsonSerializerOptions options) => throw new NotSupportedException();

    /// <summary>
    /// A reply without an id or without you is refused with a JsonException; the other members may
    /// be missing.
    /// </summary>
    private sealed record MatchReply(
        [property: JsonRequired] string Id,
        Dictionary<string, string>? MatchSettings,
        [property: JsonRequired] PlayerReply You,
        PlayerReply? Opponent,
        PlayerTurn? Turn,
        bool HasEnded,
        bool YouWon,
        int RoundCount,
        long UpdatedDate)
    {
        public Match ToMatch() => new(Id, MatchSettings ?? [], You.ToPlayer(), Opponent?.ToPlayer(), Turn, HasEnded, YouWon, RoundCount, UpdatedDate);
    }

    /// <summary>
    /// The backend sends one total, which MatchPlayer files under round 1. A Score of 4 in round 3
    /// gives a TotalScore of 4 and a RoundScore(3) of 0.
    /// </summary>
    private sealed record PlayerReply(string Id, int Score, string? Type)
    {
        public MatchPlayer ToPlayer() => new(Id, Score, Type);
    }
}
