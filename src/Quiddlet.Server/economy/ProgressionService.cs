using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Economy;

/// <summary>Only a player's total XP is stored; the level follows from the table.</summary>
internal sealed class ProgressionService(Database database, ServerSettings settings)
{
    private readonly LevelRow[] _levels =
    [
        .. Enumerable.Range(0, settings.LevelCount)
            .Select(index => new LevelRow(index + 1, settings.FirstLevelXp + index * settings.ExtraXpPerLevel)),
    ];

    /// <summary>As part of the caller's transaction.</summary>
    public static void AddXp(Connection db, string userId, int xp) =>
        db.Execute("UPDATE players SET xp = xp + @xp WHERE id = @userId", new { userId, xp });

    public void AddXp(string userId, int xp) => database.Write(db => AddXp(db, userId, xp));

    public ProgressionReply Get(string userId) => new(LevelAt(database.Read(db => XpOf(db, userId))), Levels());

    /// <summary>The level, and which of <paramref name="keys"/> it holds the XP of, read together.</summary>
    public TakenProgressionReply Get(string userId, AskedKeys keys) => database.Read(db =>
    {
        using var snapshot = db.BeginTransaction(deferred: true);
        var (xp, taken) = (XpOf(db, userId), KeptReplies.Taken(db, userId, keys));
        return new TakenProgressionReply(LevelAt(xp), Levels(), taken);
    });

    public LevelReply LevelAt(long totalXp)
    {
        foreach (var level in _levels)
        {
            if (totalXp < level.MaxXp)
                return new LevelReply(level.Number, (int)totalXp);
            totalXp -= level.MaxXp;
        }

        // The last level is never complete: the game would look for one after it.
        return new LevelReply(_levels[^1].Number, _levels[^1].MaxXp - 1);
    }

    private static long XpOf(Connection db, string userId) =>
        db.ExecuteScalar<long>("SELECT xp FROM players WHERE id = @userId", new { userId });

    private Dictionary<int, LevelRow> Levels() => _levels.ToDictionary(level => level.Number);
}
