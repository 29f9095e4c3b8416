using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// The few addresses that each player last signed in from. Guesses and recoveries that strangers send from elsewhere don't
/// hold up a request from one of these, which the owner's own device is likely to be behind.
/// </summary>
internal sealed class KnownAddresses(Database database, TimeProvider clock, ServerSettings settings)
{
    private long Oldest => clock.NowMs() - (settings.KnownAddressDays * TimeSpan.MillisecondsPerDay);

    /// <summary>Called as a sign-in succeeds. The player keeps only their newest few, none older than the bound.</summary>
    public void Remember(Connection db, string userId, string address)
    {
        if (address.Length == 0)
            return;

        db.Execute(
            "INSERT INTO known_addresses VALUES (@userId, @address, @now) ON CONFLICT DO UPDATE SET last_seen = excluded.last_seen",
            new { userId, address, now = clock.NowMs() });
        db.Execute(
            """
            DELETE FROM known_addresses WHERE user_id = @userId AND (last_seen <= @oldest OR address NOT IN (
                SELECT address FROM known_addresses WHERE user_id = @userId ORDER BY last_seen DESC, address LIMIT @kept))
            """,
            new { userId, oldest = Oldest, kept = settings.KnownAddressesPerPlayer });
    }

    /// <summary>Whether the owner of this identity, if it has one, signed in from there lately.</summary>
    public bool Has(Identity identity, string address) => address.Length > 0 && database.Read(db => db.ExecuteScalar<bool>(
        """
        SELECT EXISTS (SELECT 1 FROM identities JOIN known_addresses USING (user_id)
                       WHERE provider = @Provider AND provider_user_id = @ProviderUserId AND address = @address AND last_seen > @oldest)
        """,
        new { identity.Provider, identity.ProviderUserId, address, oldest = Oldest }));
}
