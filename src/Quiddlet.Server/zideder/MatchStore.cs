using System.Data;

namespace Quiddlet.Server.Zideder;

internal static class MatchStore
{
    private const int FinishedMatchesListed = 20;

    public static Match? Find(SqliteConnection db, string id) => Query(db, "SELECT * FROM matches WHERE id = @id", new { id }).SingleOrDefault();

    /// <summary>Every match under way, then the latest finished ones.</summary>
    public static List<Match> ListFor(SqliteConnection db, string userId) => Query(
        db,
        """
        SELECT * FROM matches WHERE (host_id = @userId AND finished = 0) OR (guest_id = @userId AND finished = 0)
        UNION ALL
        SELECT * FROM (
            SELECT * FROM matches WHERE (host_id = @userId AND finished = 1) OR (guest_id = @userId AND finished = 1)
            ORDER BY updated_at DESC, rowid DESC LIMIT @limit)
        """,
        new { userId, limit = FinishedMatchesListed });

    public static bool HasPlayed(SqliteConnection db, string userId) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM matches WHERE host_id = @userId OR guest_id = @userId)", new { userId });

    /// <summary>The longest-waiting match of someone else's in which it would be a newcomer's turn.</summary>
    public static Match? FindWaiting(SqliteConnection db, string userId, string language, string? boardId, long createdAfter) => Query(
        db,
        """
        SELECT * FROM matches INDEXED BY matches_waiting
        WHERE guest_id IS NULL AND language = @language AND created_at > @createdAfter
          AND round = 2 AND host_id <> @userId AND (@boardId IS NULL OR board_id = @boardId)
        ORDER BY created_at LIMIT 1
        """,
        new { userId, language, boardId, createdAfter }).SingleOrDefault();

    public static void Save(SqliteConnection db, Match match)
    {
        var (host, guest) = (match.Host, match.Guest);
        object?[] row =
        [
            match.Id, match.Board.Id, match.Language, match.OpponentType, match.Round, match.CreatedAt, match.UpdatedAt, match.Tiles.Bytes,
            .. Columns(host), .. Columns(guest), match.IsFinished,
        ];

        using var command = db.CreateCommand();
        foreach (var (index, value) in row.Index())
            command.Parameters.AddWithValue($"@c{index}", value ?? DBNull.Value);
        command.CommandText =
            $"INSERT OR REPLACE INTO matches VALUES ({string.Join(", ", command.Parameters.Cast<SqliteParameter>().Select(p => p.ParameterName))})";
        command.ExecuteNonQuery();
    }

    // Read by position, in the table's order: the list is the one query that every player makes every few seconds.
    private static List<Match> Query(SqliteConnection db, string sql, object parameters)
    {
        using var row = db.ExecuteReader(sql, parameters);
        List<Match> matches = [];
        while (row.Read())
        {
            matches.Add(new Match
            {
                Id = row.GetString(0),
                Board = Board.Named(row.GetString(1)),
                Language = row.GetString(2),
                OpponentType = row.GetString(3),
                Round = row.GetInt32(4),
                CreatedAt = row.GetInt64(5),
                UpdatedAt = row.GetInt64(6),
                Tiles = new Tiles((byte[])row.GetValue(7)),
                Host = ReadRacer(row, 8),
                Guest = row.IsDBNull(14) ? null : ReadRacer(row, 14),
            });
        }

        return matches;
    }

    private static object?[] Columns(Racer? racer) =>
        [racer?.Id, racer?.Position, racer?.CorrectStreak, racer?.CorrectAmount, racer?.HasSeenTutorial, racer?.HasSeenFtueContent];

    private static Racer ReadRacer(IDataRecord row, int first) => new(
        row.GetString(first),
        row.GetInt32(first + 1),
        row.GetInt32(first + 2),
        row.GetInt32(first + 3),
        row.GetBoolean(first + 4),
        row.GetBoolean(first + 5));
}
