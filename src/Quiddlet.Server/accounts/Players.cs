using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>Players and the identities that they sign in with. A guest is a player without any.</summary>
internal sealed class Players(DayClock clock, ServerSettings settings)
{
    private const int MaxNameLength = 30;

    public static bool Exists(Connection db, string userId) =>
        db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM players WHERE id = @userId)", new { userId });

    public static string? OwnerOf(Connection db, Identity identity) => db.ExecuteScalar<string>(
        "SELECT user_id FROM identities WHERE provider = @Provider AND provider_user_id = @ProviderUserId", identity);

    public static List<Identity> IdentitiesOf(Connection db, string userId) => db.Query<Identity>(
        "SELECT provider, provider_user_id FROM identities WHERE user_id = @userId ORDER BY rowid", new { userId }).AsList();

    public static (string Name, DateTime Created) Describe(Connection db, string userId)
    {
        var (name, createdAt) = db.QuerySingle<(string, long)>("SELECT name, created_at FROM players WHERE id = @userId", new { userId });
        return (name, DateTime.UnixEpoch.AddMilliseconds(createdAt));
    }

    public static void Link(Connection db, string userId, Identity identity, string? passwordHash = null) => db.Execute(
        """
        INSERT INTO identities (provider, provider_user_id, user_id, password_hash)
        VALUES (@Provider, @ProviderUserId, @userId, @passwordHash)
        """,
        new { identity.Provider, identity.ProviderUserId, userId, passwordHash });

    public static void Unlink(Connection db, Identity identity) =>
        db.Execute("DELETE FROM identities WHERE provider = @Provider AND provider_user_id = @ProviderUserId", identity);

    public static void UnlinkAllBut(Connection db, string userId, Identity kept) => db.Execute(
        "DELETE FROM identities WHERE user_id = @userId AND NOT (provider = @Provider AND provider_user_id = @ProviderUserId)",
        new { userId, kept.Provider, kept.ProviderUserId });

    /// <param name="madeFrom">The sending address that made the player, by which what the players of one address store in a day is bounded.</param>
    public string Create(Connection db, string name, string madeFrom = "")
    {
        var id = Ids.New();
        var (network, provider) = Sender.MakersOf(madeFrom);
        db.Execute(
            """
            INSERT INTO players (id, name, created_at, coins, trinkets, lives, made_from, made_in_network, made_in_provider)
            VALUES (@id, @name, @now, @StartingCoins, @StartingTrinkets, @MaxLives, @madeFrom, @network, @provider)
            """,
            new
            {
                network,
                provider,
                id,
                name = Presentable(name),
                now = clock.NowMs(),
                settings.StartingCoins,
                settings.StartingTrinkets,
                settings.MaxLives,
                madeFrom = madeFrom.Length == 0 ? null : madeFrom,
            });
        return id;
    }

    /// <summary>
    /// Refuses a player more from this address once it, or its network, or the provider's network above that, has made its
    /// day's players, guests and accounts made by signing in alike. Counted from the players themselves, so that it holds across
    /// a restart; the refusal says when there is room again in each that is full.
    /// </summary>
    public void CheckDay(Connection db, string address)
    {
        if (address.Length == 0)
            return;

        var (network, provider) = Sender.MakersOf(address);
        (string Column, string? Key, int Limit)[] makers =
        [
            ("made_from", address, settings.GuestsPerAddressPerDay),
            ("made_in_network", network, settings.GuestsPerNetworkPerDay),
            ("made_in_provider", provider, settings.GuestsPerProviderPerDay),
        ];

        // Each counted at one now, moved on to the latest that any of them finds stored: one moved on by the network's players
        // alone would leave the address's counted at an earlier now, refused while it has room or longer than it is full.
        var counted = makers.Where(maker => maker.Key is not null).ToList();
        var now = counted.Select(maker => DayBound.Now(clock, db, $"SELECT max(created_at) FROM players WHERE {maker.Column} = @key", new { key = maker.Key })).Max();
        var since = now - TimeSpan.MillisecondsPerDay;

        ApiException? latest = null;
        foreach (var (column, key, limit) in counted)
        {
            var made = db.ExecuteScalar<int>($"SELECT count(*) FROM players WHERE {column} = @key AND created_at > @since", new { key, since });
            if (made < limit)
                continue;

            var refusal = DayBound.Refusal(
                db,
                $"SELECT created_at FROM players WHERE {column} = @key AND created_at > @since ORDER BY created_at",
                new { key },
                made,
                limit,
                since,
                "Enough players were made from here today. Try again tomorrow.");
            if (latest is null || refusal.RetryAfterSeconds > latest.RetryAfterSeconds)
                latest = refusal;
        }

        if (latest is not null)
            throw latest;
    }

    // Other players see this name, and the game's labels would read angle brackets as markup.
    private static string Presentable(string name)
    {
        if (Input.HasHiddenCharacters(name))
            throw ApiException.BadRequest("A name can't hold control or formatting characters.");

        var kept = name.Trim().EnumerateRunes().Where(rune => rune.Value is not ('<' or '>')).Take(MaxNameLength);
        return string.Concat(kept).Trim() is { Length: > 0 } presentable ? presentable : "Player";
    }
}
