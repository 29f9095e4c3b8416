using System.Security.Cryptography;
using System.Text;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>Stored by number.</summary>
internal enum TokenKind
{
    Access = 0,
    Refresh = 1,
    Invite = 2,
}

/// <summary>Random secrets that stand for a player. Only their hashes are kept.</summary>
internal sealed class Tokens(Database database, TimeProvider clock, ServerSettings settings)
{
    public string Issue(Connection db, TokenKind kind, string userId)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        var now = clock.NowMs();

        // The game restores its first refresh token at every start, so that one has to work for good.
        long? expiresAt = kind == TokenKind.Access ? now + settings.AccessTokenDays * TimeSpan.MillisecondsPerDay : null;

        db.Execute("DELETE FROM tokens WHERE user_id = @userId AND expires_at <= @now", new { userId, now });
        db.Execute("INSERT INTO tokens VALUES (@hash, @kind, @userId, @expiresAt)", new { hash = Hash(token), kind, userId, expiresAt });
        return token;
    }

    public string? OwnerOf(TokenKind kind, string token) => database.Read(db => (string?)db.Prepared(
        "SELECT user_id FROM tokens WHERE hash = ?1 AND kind = ?2 AND (expires_at IS NULL OR expires_at > ?3)",
        Hash(token), (int)kind, clock.NowMs()).ExecuteScalar());

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
