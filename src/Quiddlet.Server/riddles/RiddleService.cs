using System.Globalization;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Riddles;

/// <summary>
/// Deals riddles and keeps what players say about them: of each player, one answer, one rating and one report from each place
/// for each riddle that the server knows, so what one player can make us keep is bounded by the riddles there are. Players
/// upload more riddles every day, so what a player says of others' uploads is also bounded by the day.
/// </summary>
internal sealed class RiddleService(Database database, Chance chance, DayClock clock, ServerSettings settings)
{
    private const string VerdictsOnUploads = """
        SELECT {0} FROM {1} AS verdict JOIN uploaded_riddles AS riddle ON riddle.id = verdict.riddle_id
        WHERE verdict.user_id = @userId AND verdict.given_at > @since AND riddle.author_id <> @userId
        """;

    private static readonly string[] Tables = ["riddle_answers", "riddle_ratings", "riddle_reports"];

    // Of each of the player's verdicts, on shipped riddles too: each was stored at a moment that the day's clock had reached.
    private static readonly string LatestVerdict =
        $"SELECT max({string.Join(", ", Tables.Select(table => $"coalesce((SELECT max(given_at) FROM {table} WHERE user_id = @userId), 0)"))})";

    private const int MaxIdLength = 64;
    private const int MaxAnswersAtOnce = 100;

    /// <summary>In random order, those that the player hasn't answered first.</summary>
    public IEnumerable<Riddle> Deal(string userId, IEnumerable<Riddle> riddles, int quantity)
    {
        var answered = database.Read(db => db.Query<string>("SELECT riddle_id FROM riddle_answers WHERE user_id = @userId", new { userId }))
            .ToHashSet();
        return chance.Shuffled(riddles).OrderBy(riddle => answered.Contains(riddle.Id)).Take(quantity);
    }

    public void Answer(string userId, AnswerRequest request)
    {
        if (request.RiddleIds.Count > MaxAnswersAtOnce)
            throw ApiException.BadRequest($"\"riddleIds\" holds at most {MaxAnswersAtOnce} ids.");

        var rating = request.Rate is null ? null : Input.OneOf<Rating>(request.Rate, "rate").ToString();
        var riddleIds = request.RiddleIds.Select(CheckId).ToList();
        database.Write(db =>
        {
            var now = CheckDay(db, userId, riddleIds.Count(riddleId => CheckKnown(db, userId, riddleId)));
            var rows = riddleIds.Select(riddleId => new { userId, riddleId, request.CorrectAnswer, rating, now });
            db.Execute("INSERT OR REPLACE INTO riddle_answers VALUES (@userId, @riddleId, @CorrectAnswer, @rating, @now)", rows);
        });
    }

    public void Rate(string userId, string riddleId, RateRequest request)
    {
        var (id, rating) = (CheckId(riddleId), Input.OneOf<Rating>(request.Rate, "rate").ToString());
        database.Write(db =>
        {
            var now = CheckDay(db, userId, CheckKnown(db, userId, id) ? 1 : 0);
            db.Execute("INSERT OR REPLACE INTO riddle_ratings VALUES (@userId, @id, @rating, @now)", new { userId, id, rating, now });
        });
    }

    public void Report(string userId, string riddleId, string source, ReportRequest request)
    {
        var (id, reason) = (CheckId(riddleId), Input.OneOf<ReportReason>(request.Reason, "reason").ToString());
        database.Write(db =>
        {
            var now = CheckDay(db, userId, CheckKnown(db, userId, id) ? 1 : 0);
            db.Execute("INSERT OR REPLACE INTO riddle_reports VALUES (@userId, @id, @source, @reason, @now)", new { userId, id, source, reason, now });
        });
    }

    private static string CheckId(string? id) => Input.Text(id, "riddleId", MaxIdLength);

    /// <summary>A shipped riddle, or one that a player uploaded.</summary>
    /// <returns>Whether another player uploaded it.</returns>
    private static bool CheckKnown(Connection db, string userId, string riddleId)
    {
        if (RiddleLibrary.IsKnown(riddleId))
            return false;

        var author = db.QuerySingleOrDefault<string?>("SELECT author_id FROM uploaded_riddles WHERE id = @riddleId", new { riddleId })
            ?? throw ApiException.NotFound("There is no such riddle.");
        return author != userId;
    }

    /// <summary>Answers, ratings and reports of others' uploads, given again ones among them, in the 24 hours before now.</summary>
    /// <returns>Now, the moment to store them at.</returns>
    private long CheckDay(Connection db, string userId, int adding)
    {
        var now = DayBound.Now(clock, db, LatestVerdict, new { userId });
        if (adding == 0)
            return now;

        var since = now - TimeSpan.MillisecondsPerDay;
        var given = Tables.Sum(table => db.ExecuteScalar<int>(string.Format(CultureInfo.InvariantCulture, VerdictsOnUploads, "count(*)", table), new { userId, since }));
        if (given + adding > settings.UploadedRiddleVerdictsPerDay)
        {
            var moments = string.Join(" UNION ALL ", Tables.Select(table => string.Format(CultureInfo.InvariantCulture, VerdictsOnUploads, "verdict.given_at", table)));
            throw DayBound.Refusal(
                db,
                $"SELECT given_at FROM ({moments}) ORDER BY given_at",
                new { userId },
                given + adding - 1,
                settings.UploadedRiddleVerdictsPerDay,
                since,
                "You have rated enough riddles for today. Try again tomorrow.");
        }

        return now;
    }
}
