using System.Text.Json;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Storage;
using JsonOptions = Microsoft.AspNetCore.Http.Json.JsonOptions;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// The replies to changes that carried an Idempotency-Key, so that a retry is answered instead of applied. A reply is written
/// in the change's own transaction: no change is committed without its reply, so none is made twice.
/// </summary>
/// <remarks>
/// A game keeps a change that it hasn't heard back about for as long as it takes, days or weeks away included, so a reply has
/// no age at which it goes. Each player's newest <see cref="ServerSettings.KeptRepliesPerPlayer"/> are kept, which bounds what
/// one player can make us store; the oldest give way to the newest.
/// </remarks>
internal sealed class KeptReplies(Database database, TimeProvider clock, IOptions<JsonOptions> json, ServerSettings settings)
{
    /// <summary>
    /// How many more of the player's keys than are asked about are read and matched here, rather than each asked key looked up
    /// in the index: one of a player's keys read in their order costs a fraction of one looked up among everyone's.
    /// </summary>
    private const int ReadAtMost = 4;

    // The player's keys, up to a bound, in one row: printable ASCII, so a line break parts them.
    private const string OwnKeys =
        "SELECT group_concat(key, char(10)), count(*) FROM (SELECT key FROM kept_replies WHERE user_id = ?1 LIMIT ?2)";

    // Each asked key is looked up in the player's keys, in the order asked: the join is written so that SQLite doesn't turn it
    // around and scan the asked keys once for each of the player's.
    private const string TakenKeys =
        "SELECT asked.value FROM json_each(?2) AS asked CROSS JOIN kept_replies AS kept ON kept.user_id = ?1 AND kept.key = asked.value";

    /// <summary>
    /// Which of <paramref name="keys"/> name a change of the player's that was made: a change is kept with its reply, so a key
    /// with a reply is a change taken, and a refused one has none. A game whose reply was lost still holds such a change, and
    /// counts it once by asking here, in the same read as the figures that it then holds.
    /// </summary>
    public static IReadOnlyList<string> Taken(Connection db, string userId, AskedKeys keys)
    {
        if (keys.Count == 0)
            return [];

        // A player keeps as many keys as a game asks about at most, unless the server keeps more: those are then read and
        // matched against what was asked, in one row. Only a player with many more than were asked has each looked up.
        var readAtMost = (ReadAtMost * keys.Count) + 1;
        using (var own = db.Prepared(OwnKeys, userId, readAtMost).ExecuteReader())
        {
            own.Read();
            if (own.GetInt64(1) < readAtMost)
                return own.IsDBNull(0) ? [] : keys.Among([.. own.GetString(0).Split('\n')]);
        }

        // One statement for any number of keys, compiled once: the keys go in as the JSON array that was posted, not as a
        // parameter each, whose statement would be compiled afresh for every count and bound by name in time that grows with the
        // square of the keys.
        var taken = new HashSet<string>(StringComparer.Ordinal);
        using var rows = db.Prepared(TakenKeys, userId, keys.Json).ExecuteReader();
        while (rows.Read())
            taken.Add(rows.GetString(0));
        return [.. taken];
    }

    public KeptReply Apply(IdempotentRequest request, Func<object?> change)
    {
        // A retry is answered from a reader, without a wait for the writer.
        if (database.Read(db => Find(db, request)) is { } earlier)
            return earlier;

        return database.Write(db =>
        {
            // Asked again under the writer's lock: of two requests with one key at once, the second finds the first's reply.
            if (Find(db, request) is { } kept)
                return kept;

            var now = clock.NowMs();
            var reply = Capture(change());
            db.Execute(
                "INSERT OR REPLACE INTO kept_replies VALUES (@UserId, @Key, @Hash, @Status, @Body, @now)",
                new { request.UserId, request.Key, request.Hash, reply.Status, reply.Body, now });

            // A new row's rowid is above every other's, so this is the order of writing, whatever the clock has done meanwhile.
            db.Execute(
                """
                DELETE FROM kept_replies WHERE rowid IN (
                    SELECT rowid FROM kept_replies WHERE user_id = @UserId ORDER BY rowid DESC LIMIT -1 OFFSET @keep)
                """,
                new { request.UserId, keep = settings.KeptRepliesPerPlayer });
            return reply;
        });
    }

    private static KeptReply? Find(Connection db, IdempotentRequest request)
    {
        var row = db.QuerySingleOrDefault<Row>(
            """
            SELECT request_hash AS RequestHash, status AS Status, body AS Body FROM kept_replies
            WHERE user_id = @UserId AND key = @Key
            """,
            new { request.UserId, request.Key });
        if (row is null)
            return null;

        return row.RequestHash.AsSpan().SequenceEqual(request.Hash)
            ? new KeptReply((int)row.Status, row.Body)
            : throw new ApiException(StatusCodes.Status422UnprocessableEntity, $"That {IdempotencyKeys.Header} was used for another request.");
    }

    /// <summary>The reply as the framework would have sent it: the value as JSON, or nothing.</summary>
    private KeptReply Capture(object? result) => result switch
    {
        null or EmptyHttpResult => new KeptReply(StatusCodes.Status200OK, []),
        IResult => throw new InvalidOperationException("A route that keeps its replies returns a value or nothing."),
        _ => new KeptReply(StatusCodes.Status200OK, JsonSerializer.SerializeToUtf8Bytes(result, result.GetType(), json.Value.SerializerOptions)),
    };

    private sealed record Row(byte[] RequestHash, long Status, byte[] Body);
}
