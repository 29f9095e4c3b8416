using System.Text.Json;
using Microsoft.AspNetCore.Http.HttpResults;
using Microsoft.Extensions.Options;
using Quiddlet.Server.Storage;
using JsonOptions = Microsoft.AspNetCore.Http.Json.JsonOptions;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// The replies to changes that carried an Idempotency-Key, kept for a day so that a retry is answered instead of applied.
/// A reply is written in the change's own transaction: no change is committed without its reply, so none is made twice.
/// </summary>
/// <remarks>
/// What one player can make us store is bounded by <see cref="ServerSettings.KeptRepliesPerPlayer"/>. A game retries only its
/// latest few changes, so the oldest go first.
/// </remarks>
internal sealed class KeptReplies(Database database, TimeProvider clock, IOptions<JsonOptions> json, ServerSettings settings)
{
    public static readonly TimeSpan KeptFor = TimeSpan.FromHours(24);

    private const long SweepEveryMs = 60_000;

    private static long KeptForMs => (long)KeptFor.TotalMilliseconds;

    // Read and written under the writer's lock only.
    private long _sweptAt;

    public KeptReply Apply(IdempotentRequest request, Func<object?> change)
    {
        // A retry is answered from a reader, without a wait for the writer.
        if (database.Read(db => Find(db, request, clock.NowMs())) is { } earlier)
            return earlier;

        return database.Write(db =>
        {
            var now = clock.NowMs();
            Sweep(db, now);

            // Asked again under the writer's lock: of two requests with one key at once, the second finds the first's reply.
            if (Find(db, request, now) is { } kept)
                return kept;

            var reply = Capture(change());
            db.Execute(
                "INSERT OR REPLACE INTO kept_replies VALUES (@UserId, @Key, @Hash, @Status, @Body, @now)",
                new { request.UserId, request.Key, request.Hash, reply.Status, reply.Body, now });
            db.Execute(
                """
                DELETE FROM kept_replies WHERE user_id = @UserId AND kept_at < (
                    SELECT kept_at FROM kept_replies WHERE user_id = @UserId ORDER BY kept_at DESC LIMIT 1 OFFSET @offset)
                """,
                new { request.UserId, offset = settings.KeptRepliesPerPlayer - 1 });
            return reply;
        });
    }

    /// <summary>A reply older than a day counts as gone, whether or not it has been swept away yet.</summary>
    private static KeptReply? Find(Connection db, IdempotentRequest request, long now)
    {
        var row = db.QuerySingleOrDefault<Row>(
            """
            SELECT request_hash AS RequestHash, status AS Status, body AS Body FROM kept_replies
            WHERE user_id = @UserId AND key = @Key AND kept_at > @cutoff
            """,
            new { request.UserId, request.Key, cutoff = now - KeptForMs });
        if (row is null)
            return null;

        return row.RequestHash.AsSpan().SequenceEqual(request.Hash)
            ? new KeptReply((int)row.Status, row.Body)
            : throw new ApiException(StatusCodes.Status422UnprocessableEntity, $"That {IdempotencyKeys.Header} was used for another request.");
    }

    // Nothing runs on a timer here, so the changes that keep replies clear away the old ones, at most once a minute.
    private void Sweep(Connection db, long now)
    {
        if (now - _sweptAt < SweepEveryMs)
            return;

        _sweptAt = now;
        db.Execute("DELETE FROM kept_replies WHERE kept_at <= @cutoff", new { cutoff = now - KeptForMs });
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
