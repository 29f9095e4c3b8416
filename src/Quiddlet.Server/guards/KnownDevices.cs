using System.Security.Cryptography;
using System.Text;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Guards;

/// <summary>
/// The devices that each player signed in from lately. A sign-in hands the device a token, which the game keeps and sends with
/// the account's later sign-ins; one with a valid token is counted for that device alone, whatever others at its address do.
/// </summary>
internal sealed class KnownDevices(Database database, TimeProvider clock, ServerSettings settings)
{
    /// <summary>The header that carries the token both ways.</summary>
    public const string Header = "QDX-Device-Token";

    private const int MaxTokenLength = 128;

    private long Oldest => clock.NowMs() - (settings.KnownAddressDays * TimeSpan.MillisecondsPerDay);

    /// <summary>The device, as the throttle counts it, if the token is one that the owner signed in with lately.</summary>
    public KnownDevice? Find(string? owner, string? token)
    {
        if (owner is null || token is not { Length: > 0 and <= MaxTokenLength })
            return null;

        var hash = Hash(token);
        var known = database.Read(db => db.ExecuteScalar<long>(
            "SELECT count(*) FROM known_devices WHERE user_id = @owner AND hash = @hash AND last_seen > @oldest",
            new { owner, hash, oldest = Oldest }));
        return known > 0 ? new KnownDevice(Name(hash)) : null;
    }

    /// <summary>
    /// Called as a sign-in succeeds: the device's token if it is still the player's, otherwise a new one. The player keeps
    /// only their newest few, none older than the bound.
    /// </summary>
    public string Remember(Connection db, string userId, string? token)
    {
        var now = clock.NowMs();
        if (token is { Length: > 0 and <= MaxTokenLength } kept && db.Execute(
                "UPDATE known_devices SET last_seen = @now WHERE user_id = @userId AND hash = @hash AND last_seen > @oldest",
                new { userId, hash = Hash(kept), now, oldest = Oldest }) > 0)
        {
            return kept;
        }

        var fresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var hash = Hash(fresh);
        db.Execute("INSERT INTO known_devices (user_id, hash, last_seen, first_seen) VALUES (@userId, @hash, @now, @now)", new { userId, hash, now });

        // The device just handed its token is kept whatever the others' times say: the clock may have stepped back since they
        // were seen, or another may have signed in within the same millisecond.
        db.Execute(
            """
            DELETE FROM known_devices WHERE user_id = @userId AND (hash <> @hash OR @kept = 0) AND (last_seen <= @oldest OR hash NOT IN (
                SELECT hash FROM known_devices WHERE user_id = @userId AND hash <> @hash ORDER BY last_seen DESC, hash LIMIT max(@kept - 1, 0)))
            """,
            new { userId, hash, oldest = Oldest, kept = settings.KnownDevicesPerPlayer });
        return fresh;
    }

    /// <summary>A mailed password hands the account to whoever reads the mail: the devices of its earlier holder are theirs.</summary>
    public static void Forget(Connection db, string userId) =>
        db.Execute("DELETE FROM known_devices WHERE user_id = @userId", new { userId });

    // A device is named by part of its token's hash: enough to tell the player's few apart, and nothing to sign in with.
    private static string Name(byte[] hash) => "device " + Convert.ToHexString(hash, 0, 16);

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}

/// <summary>A device of the owner's, as the throttle counts it.</summary>
internal sealed record KnownDevice(string Name);
