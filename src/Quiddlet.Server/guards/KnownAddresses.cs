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
            "INSERT INTO known_addresses VALUES (@userId, @address, @now) ON CONFLICT DO UPDATE SET last_seen = excluded.last_seen",
            new { userId, address, now = clock.NowMs() });
        db.Execute(
            """
            DELETE FROM known_addresses WHERE user_id = @userId AND (last_seen <= @oldest OR address NOT IN (
                SELECT address FROM known_addresses WHERE user_id = @userId ORDER BY last_seen DESC, address LIMIT @kept))
            """,
            new { userId, oldest = Oldest, kept = settings.KnownAddressesPerPlayer });
    }

    /// <summary>The owner of this identity, if it has one, and whether they signed in from there lately.</summary>
    public (string? Owner, bool Known) Find(Identity identity, string address) => database.Read(db =>
    {
        var owner = db.QuerySingleOrDefault<string?>(
            "SELECT user_id FROM identities WHERE provider = @Provider AND provider_user_id = @ProviderUserId", identity);
        if (owner is null || address.Length == 0)
            return (owner, false);

        // Addresses remembered before IPv6 ones were counted by their block are whole ones: they stand for their block.
        var known = db.Query<string>(
            "SELECT address FROM known_addresses WHERE user_id = @owner AND last_seen > @oldest", new { owner, oldest = Oldest });
        return (owner, known.Any(stored => stored == address
            || (IPAddress.TryParse(stored, out var whole) && Sender.Of(whole, settings.Ipv6PrefixLength) == address)));
    });

    /// <summary>A mailed password hands the account to whoever reads the mail: the addresses of its earlier holder are theirs.</summary>
    public static void Forget(Connection db, string userId) =>
        db.Execute("DELETE FROM known_addresses WHERE user_id = @userId", new { userId });
}
