using System.Net;
using Quiddlet.Server.Accounts;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Guards;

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
            """
            INSERT INTO known_addresses (user_id, address, last_seen, first_seen) VALUES (@userId, @address, @now, @now)
            ON CONFLICT DO UPDATE SET last_seen = excluded.last_seen
            """,
            new { userId, address, now = clock.NowMs() });

        // The address just signed in from is kept whatever the others' times say, as a device is.
        db.Execute(
            """
            DELETE FROM known_addresses WHERE user_id = @userId AND (address <> @address OR @kept = 0) AND (last_seen <= @oldest OR address NOT IN (
                SELECT address FROM known_addresses WHERE user_id = @userId AND address <> @address
                ORDER BY last_seen DESC, address LIMIT max(@kept - 1, 0)))
            """,
            new { userId, address, oldest = Oldest, kept = settings.KnownAddressesPerPlayer });
    }

    /// <summary>The owner of this identity, if it has one, and since when they have signed in from there, if they did lately.</summary>
    public (string? Owner, long? Since) Find(Identity identity, string address) => database.Read(db =>
    {
        var owner = db.QuerySingleOrDefault<string?>(
            "SELECT user_id FROM identities WHERE provider = @Provider AND provider_user_id = @ProviderUserId", identity);
        if (owner is null || address.Length == 0)
            return (owner, (long?)null);

        // Addresses remembered before IPv6 ones were counted by their block are whole ones: they stand for their block.
        var known = db.Query<(string Address, long FirstSeen)>(
            "SELECT address, first_seen FROM known_addresses WHERE user_id = @owner AND last_seen > @oldest", new { owner, oldest = Oldest });
        var since = known
            .Where(stored => stored.Address == address
                || (IPAddress.TryParse(stored.Address, out var whole) && Sender.Of(whole, settings.Ipv6PrefixLength) == address))
            .Select(stored => (long?)stored.FirstSeen).Min();
        return (owner, since);
    });

    /// <summary>A mailed password hands the account to whoever reads the mail: the addresses of its earlier holder are theirs.</summary>
    public static void Forget(Connection db, string userId) =>
        db.Execute("DELETE FROM known_addresses WHERE user_id = @userId", new { userId });
}
