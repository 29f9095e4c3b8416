using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Zideder;

internal static class MatchStore
{
    private static readonly string[] BotIds = [.. Bot.All.Select(bot => bot.Id)];

    public static Match? Find(Connection db, string id) => Read(db.Prepared("SELECT * FROM matches WHERE id = ?1", id)).SingleOrDefault();

    /// <summary>Every match under way, then the latest twenty finished ones.</summary>
    public static List<Match> ListFor(Connection db, string userId) => Read(db.Prepared(
        """
        SELECT * FROM matches WHERE (host_id = ?1 AND finished = 0) OR (guest_id = ?1 AND finished = 0)
        UNION ALL
        SELECT * FROM (
            SELECT * FROM matches WHERE (host_id = ?1 AND finished = 1) OR (guest_id = ?1 AND finished = 1)
            ORDER BY updated_at DESC, rowid DESC LIMIT 20)
        """,
        userId));

    public static int UnfinishedBetween(Connection db, string oneId, string otherId) => db.ExecuteScalar<int>(
        """
        SELECT count(*) FROM matches
        WHERE finished = 0 AND ((host_id = @oneId AND guest_id = @otherId) OR (host_id = @otherId AND guest_id = @oneId))
        """,
        new { oneId, otherId });

    /// <summary>The player's own matches under way that no person has joined: those against a bot, and those whose seat is empty.</summary>
    public static int UnfinishedWithoutPeople(Connection db, string hostId) => db.ExecuteScalar<int>(
        "SELECT count(*) FROM matches WHERE host_id = @hostId AND finished = 0 AND (guest_id IS NULL OR guest_id IN @BotIds)",
        new { hostId, BotIds });

    /// <summary>The matches of every kind that the player started since then, finished or not.</summary>
    public static int StartedSince(Connection db, string hostId, long since) => db.ExecuteScalar<int>(
        "SELECT count(*) FROM matches INDEXED BY matches_by_start WHERE host_id = @hostId AND created_at > @since", new { hostId, since });

    /// <summary>The player's random matches whose empty seat may still be taken by a person.</summary>
    public static int Waiting(Connection db, string hostId, long createdAfter) => db.ExecuteScalar<int>(
        "SELECT count(*) FROM matches WHERE host_id = @hostId AND finished = 0 AND guest_id IS NULL AND created_at > @createdAfter",
        new { hostId, createdAfter });

    /// <summary>Matches that others, friends aside, have opened against the player, who hasn't played a turn in them yet.</summary>
    public static int UnplayedChallenges(Connection db, string guestId) => db.ExecuteScalar<int>(
        """
        SELECT count(*) FROM matches
        WHERE guest_id = @guestId AND finished = 0 AND round <= 2
          AND host_id NOT IN (SELECT friend_id FROM friends WHERE user_id = @guestId)
        """,
        new { guestId });

    public static bool AreFriends(Connection db, string oneId, string otherId) => db.ExecuteScalar<bool>(
        "SELECT EXISTS (SELECT 1 FROM friends WHERE user_id = @oneId AND friend_id = @otherId)", new { oneId, otherId });

    public static bool HasPlayed(Connection db, string userId) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM matches WHERE host_id = @userId OR guest_id = @userId)", new { userId });

    /// <summary>The longest-waiting match of someone else's in which it would be a newcomer's turn.</summary>
    public static Match? FindWaiting(Connection db, string userId, string language, string? boardId, long createdAfter) => Read(db.Prepared(
        """
        SELECT * FROM matches INDEXED BY matches_waiting
        WHERE guest_id IS NULL AND round = 2 AND host_id <> ?1 AND language = ?2 AND (?3 IS NULL OR board_id = ?3) AND created_at > ?4
        ORDER BY created_at LIMIT 1
        """,
        userId, language, boardId, createdAfter)).SingleOrDefault();

    public static void Save(Connection db, Match match) => db.Prepared(
        """
        INSERT OR REPLACE INTO matches
        VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, ?11, ?12, ?13, ?14, ?15, ?16, ?17, ?18, ?19, ?20, ?21)
        """,
        [
            match.Id, match.Board.Id, match.Language, match.OpponentType, match.Round, match.CreatedAt, match.UpdatedAt, match.Tiles.Bytes,
            .. Columns(match.Host), .. Columns(match.Guest), match.IsFinished,
        ]).ExecuteNonQuery();

    // By position, in the table's order: the list is the one query that every player makes every few seconds.
    private static List<Match> Read(SqliteCommand query)
    {
        using var row = query.ExecuteReader();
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

    private static Racer ReadRacer(SqliteDataReader row, int first) => new(
        row.GetString(first),
        row.GetInt32(first + 1),
        row.GetInt32(first + 2),
        row.GetInt32(first + 3),
        row.GetBoolean(first + 4),
        row.GetBoolean(first + 5));
}
