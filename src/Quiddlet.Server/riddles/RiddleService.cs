using System.Globalization;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Riddles;

/// <summary>
/// Deals riddles and keeps what players say about them: of each player, one answer, one rating and one report from each place
/// for each riddle that the server knows, so what one player can make us keep is bounded by the riddles there are. Players
/// upload more riddles every day, so what a player says of others' uploads is also bounded by the day.
/// </summary>
internal sealed class RiddleService(Database database, Chance chance, TimeProvider clock, ServerSettings settings)
{
    private const string VerdictsOnUploads = """
        SELECT {0} FROM {1} AS verdict JOIN uploaded_riddles AS riddle ON riddle.id = verdict.riddle_id
        WHERE verdict.user_id = @userId AND verdict.given_at > @since AND riddle.author_id <> @userId
        """;

    private static readonly string[] Tables = ["riddle_answers", "riddle_ratings", "riddle_reports"];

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
        var now = clock.NowMs();
        var rows = request.RiddleIds.Select(id => new { userId, riddleId = CheckId(id), request.CorrectAnswer, rating, now }).ToList();
        database.Write(db =>
        {
            CheckDay(db, userId, rows.Count(row => CheckKnown(db, userId, row.riddleId)));
            db.Execute("INSERT OR REPLACE INTO riddle_answers VALUES (@userId, @riddleId, @CorrectAnswer, @rating, @now)", rows);
        });
    }

    public void Rate(string userId, string riddleId, RateRequest request)
    {
        var row = new { userId, riddleId = CheckId(riddleId), rating = Input.OneOf<Rating>(request.Rate, "rate").ToString(), now = clock.NowMs() };
        database.Write(db =>
        {
            CheckDay(db, userId, CheckKnown(db, userId, row.riddleId) ? 1 : 0);
            db.Execute("INSERT OR REPLACE INTO riddle_ratings VALUES (@userId, @riddleId, @rating, @now)", row);
        });
    }

    public void Report(string userId, string riddleId, string source, ReportRequest request)
    {
        var row = new
        {
            userId,
            riddleId = CheckId(riddleId),
            source,
            reason = Input.OneOf<ReportReason>(request.Reason, "reason").ToString(),
            now = clock.NowMs(),
        };
        database.Write(db =>
        {
            CheckDay(db, userId, CheckKnown(db, userId, row.riddleId) ? 1 : 0);
            db.Execute("INSERT OR REPLACE INTO riddle_reports VALUES (@userId, @riddleId, @source, @reason, @now)", row);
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
    private void CheckDay(Connection db, string userId, int adding)
    {
        if (adding == 0)
            return;

        var since = clock.NowMs() - TimeSpan.MillisecondsPerDay;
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
    }
}
