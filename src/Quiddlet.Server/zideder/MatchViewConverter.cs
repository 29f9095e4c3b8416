/*
 * Turns a match into the JSON that one of its two players receives, writing property by property
 * instead of building an object to serialize. Write emits the outer object and calls WriteRacer
 * for each of the two seats, so the same match reads differently depending on the seat in the
 * view, then WriteBoard for the rules, owned tiles and coins. The rules are serialized when the
 * class is initialised and copied in as finished bytes from then on.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Zideder;

/// <summary>Writes a match straight from its tiles. A match list holds hundreds of them, and every player polls it.</summary>
internal sealed class MatchViewConverter : JsonConverter<MatchView>
{
    /// <summary>
    /// Keyed by board id: a match on a board that isn't in Board.All would make the lookup in
    /// WriteBoard throw.
    /// </summary>
    private static readonly Dictionary<string, byte[]> RulesJson =
        Board.All.ToDictionary(board => board.Id, board => JsonSerializer.SerializeToUtf8Bytes(board.Rules, ServerJsonContext.Web));

    public override MatchView Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Matches are only ever sent.");

    public override void Write(Utf8JsonWriter json, MatchView view, JsonSerializerOptions options)
    {
        var match = view.Match;
        json.WriteStartObject();
        json.WriteString("id"u8, match.Id);
        WriteRacer(json, "me"u8, view, view.Seat);
        WriteRacer(json, "opponent"u8, view, view.Seat == Seat.Host ? Seat.Guest : Seat.Host);
        // A finished match is nobody's turn, whatever Turn says.
        json.WriteBoolean("isMyTurn"u8, !match.IsFinished && match.Turn == view.Seat);
        json.WriteNumber("updatedDate"u8, match.UpdatedAt);
        json.WriteBoolean("hasBot"u8, match.HasBot);
        json.WriteNumber("round"u8, match.Round);
        WriteBoard(json, match);

        json.WriteStartObject("matchSettings"u8);
        json.WriteString("lang"u8, match.Language);
        json.WriteString("opponentType"u8, match.OpponentType);
        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteRacer(Utf8JsonWriter json, ReadOnlySpan<byte> name, MatchView view, Seat seat)
    {
        // An empty seat is written as an explicit null, so the property is there either way.
        if (view.Match[seat] is not { } racer)
        {
            json.WriteNull(name);
            return;
        }

        // Only the guest's seat can hold a bot; a person's remaining time is written as 0.
        var isBot = seat == Seat.Guest && view.Match.HasBot;
        json.WriteStartObject(name);
        json.WriteString("id"u8, racer.Id);
        json.WriteNumber("position"u8, racer.Position);
        json.WriteNumber("correctStreak"u8, racer.CorrectStreak);
        json.WriteNumber("correctAmount"u8, racer.CorrectAmount);
        json.WriteBoolean("isBot"u8, isBot);
        json.WriteNumber("botPlayRemainingTime"u8, isBot ? view.MsUntilBotReplies : 0);
        json.WriteBoolean("hasSeenTutorial"u8, racer.HasSeenTutorial);
        json.WriteBoolean("hasSeenFtueContent"u8, racer.HasSeenFtueContent);
        json.WriteEndObject();
    }

    private static void WriteBoard(Utf8JsonWriter json, Match match)
    {
        var board = match.Board;
        json.WriteStartObject("board"u8);
        json.WriteString("id"u8, board.Id);
        json.WriteNumber("size"u8, board.Size);
        json.WritePropertyName("rules"u8);
        // The bytes come from the serializer itself, so checking them again for each match would
        // be wasted work.
        json.WriteRawValue(RulesJson[board.Id], skipInputValidation: true);

        json.WriteStartArray("results"u8);
        for (var tile = 1; tile <= board.Size; tile++)
        {
            // Tiles without an owner are left out, so an entry is identified by its tile number
            // and not by its place in the array.
            if (match[match.Tiles.OwnerOf(tile)] is not { } owner)
                continue;

            json.WriteStartObject();
            json.WriteNumber("tile"u8, tile);
            json.WriteString("owner"u8, owner.Id);
            json.WriteEndObject();
        }

        json.WriteEndArray();

        json.WriteStartArray("coins"u8);
        for (var tile = 1; tile <= board.Size; tile++)
        {
            if (!match.Tiles.HasCoin(tile))
                continue;

            json.WriteStartObject();
            json.WriteNumber("tile"u8, tile);
            // A tile has a single coin bit, so the amount can only be 1.
            json.WriteNumber("coins"u8, 1);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }
}
