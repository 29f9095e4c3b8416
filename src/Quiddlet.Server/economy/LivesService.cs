using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Economy;

/// <summary>Lives come back one at a time; how many have is worked out when they are next looked at.</summary>
internal sealed class LivesService(Database database, TimeProvider clock, ServerSettings settings)
{
    private long IntervalMs => settings.LifeIntervalSeconds * 1000L;

    public LivesReply Get(string userId)
    {
        var now = clock.NowMs();
        return ToReply(database.Read(db => Current(db, userId, now)), now);
    }

    /// <summary>With none left this changes nothing: the game's count may be a moment ahead of ours.</summary>
    public LivesReply Spend(string userId) => database.Write(db =>
    {
        var now = clock.NowMs();
        var current = Current(db, userId, now);
        var lives = new Lives(Math.Max(0, current.Count - 1), current.NextAt ?? now + IntervalMs);

        db.Execute("UPDATE players SET lives = @Count, next_life_at = @NextAt WHERE id = @userId", new { lives.Count, lives.NextAt, userId });
        return ToReply(lives, now);
    });

    private Lives Current(Connection db, string userId, long now)
    {
        var (count, nextAt) = db.QuerySingle<(long, long?)>("SELECT lives, next_life_at FROM players WHERE id = @userId", new { userId });
        if (nextAt is not { } due)
            return Full();

        var regained = now < due ? 0 : (now - due) / IntervalMs + 1;
        return count + regained >= settings.MaxLives ? Full() : new Lives(count + regained, due + regained * IntervalMs);

        Lives Full() => new(settings.MaxLives, NextAt: null);
    }

    private LivesReply ToReply(Lives lives, long now) =>
        new(lives.Count, (lives.NextAt - now + 999) / 1000, new LivesSettingsReply(settings.LifeIntervalSeconds, settings.MaxLives));

    private sealed record Lives(long Count, long? NextAt);
}
