using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Riddles;

/// <summary>
/// Deals riddles and keeps what players say about them: of each player, one answer, one rating and one report from each place
/// for each riddle that the server knows, so what one player can make us keep is bounded by the riddles there are.
/// </summary>
internal sealed class RiddleService(Database database, Chance chance)
{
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
        var rows = request.RiddleIds.Select(id => new { userId, riddleId = CheckId(id), request.CorrectAnswer, rating }).ToList();
        database.Write(db =>
        {
            rows.ForEach(row => CheckKnown(db, row.riddleId));
            db.Execute("INSERT OR REPLACE INTO riddle_answers VALUES (@userId, @riddleId, @CorrectAnswer, @rating)", rows);
        });
    }

    public void Rate(string userId, string riddleId, RateRequest request)
    {
        var row = new { userId, riddleId = CheckId(riddleId), rating = Input.OneOf<Rating>(request.Rate, "rate").ToString() };
        database.Write(db =>
        {
            CheckKnown(db, row.riddleId);
            db.Execute("INSERT OR REPLACE INTO riddle_ratings VALUES (@userId, @riddleId, @rating)", row);
        });
    }

    public void Report(string userId, string riddleId, string source, ReportRequest request)
    {
        var row = new { userId, riddleId = CheckId(riddleId), source, reason = Input.OneOf<ReportReason>(request.Reason, "reason").ToString() };
        database.Write(db =>
        {
            CheckKnown(db, row.riddleId);
            db.Execute("INSERT OR REPLACE INTO riddle_reports VALUES (@userId, @riddleId, @source, @reason)", row);
        });
    }

    private static string CheckId(string? id) => Input.Text(id, "riddleId", MaxIdLength);

    /// <summary>A shipped riddle, or one that a player uploaded.</summary>
    private static void CheckKnown(Connection db, string riddleId)
    {
        if (!RiddleLibrary.IsKnown(riddleId)
            && !db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM uploaded_riddles WHERE id = @riddleId)", new { riddleId }))
            throw ApiException.NotFound("There is no such riddle.");
    }
}
