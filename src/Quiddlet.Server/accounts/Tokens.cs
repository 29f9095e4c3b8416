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

    /// <summary>A mailed password, good until it expires or one of the player's is used.</summary>
    Recovery = 3,
}

/// <summary>What a sign-in hands to the device.</summary>
internal sealed record TokenPair(string AccessToken, string RefreshToken);

/// <summary>
/// Random secrets that stand for a player. Only their hashes are kept. Access and refresh tokens belong to a session, and
/// go with it; invitations and mailed passwords belong to the player alone.
/// </summary>
internal sealed class Tokens(Database database, TimeProvider clock, ServerSettings settings)
{
    private readonly KnownTokens _known = new();
    /// <summary>A new session. Past the bound, the player's oldest ones end.</summary>
    public TokenPair OpenSession(Connection db, string userId)
    {
        var sessionId = Ids.New();
        var now = clock.NowMs();
        db.Execute(
            """
            DELETE FROM sessions WHERE id IN (
                SELECT id FROM sessions WHERE user_id = @userId ORDER BY created_at DESC, id LIMIT -1 OFFSET @kept)
            """,
            new { userId, kept = settings.SessionsPerPlayer - 1 });
        Removed();
        db.Execute("INSERT INTO sessions VALUES (@sessionId, @userId, @now)", new { sessionId, userId, now });

        // The game restores its first refresh token at every start, so that one has to work for as long as the session lasts.
        return new(Issue(db, TokenKind.Access, userId, sessionId), Issue(db, TokenKind.Refresh, userId, sessionId));
    }

    /// <summary>A further access token for the caller's session, which keeps only its newest few.</summary>
    public string Refresh(Connection db, Caller caller)
    {
        db.Execute(
            """
            DELETE FROM tokens WHERE hash IN (
                SELECT hash FROM tokens WHERE session_id = @SessionId AND kind = @kind
                ORDER BY created_at DESC, hash LIMIT -1 OFFSET @kept)
            """,
            new { caller.SessionId, kind = TokenKind.Access, kept = settings.AccessTokensPerSession - 1 });
        Removed();
        return Issue(db, TokenKind.Access, caller.UserId, caller.SessionId);
    }

    /// <summary>Every session of the player's ends but the one given, if any: their tokens are refused from now on.</summary>
    public void EndSessions(Connection db, string userId, string? keptSessionId)
    {
        db.Execute("DELETE FROM sessions WHERE user_id = @userId AND id IS NOT @keptSessionId", new { userId, keptSessionId });
        Removed();
    }

    /// <summary>An invitation. Past the bound, the player's oldest ones stop working.</summary>
    public string Invite(Connection db, string userId)
    {
        db.Execute(
            """
            DELETE FROM tokens WHERE hash IN (
                SELECT hash FROM tokens WHERE user_id = @userId AND kind = @kind
                ORDER BY created_at DESC, hash LIMIT -1 OFFSET @kept)
            """,
            new { userId, kind = TokenKind.Invite, kept = settings.InvitationsPerPlayer - 1 });
        return Issue(db, TokenKind.Invite, userId, sessionId: null);
    }

    /// <summary>Mailed passwords are random and short-lived, so unlike chosen ones they need no slow hash to be kept safely.</summary>
    public void AddRecovery(Connection db, string userId, string password) =>
        Issue(db, TokenKind.Recovery, userId, sessionId: null, password);

    public static bool IsRecovery(Connection db, string userId, string password, long now) => db.ExecuteScalar<bool>(
        "SELECT EXISTS (SELECT 1 FROM tokens WHERE hash = @hash AND user_id = @userId AND kind = @kind AND expires_at > @now)",
        new { userId, kind = TokenKind.Recovery, hash = Hash(password), now });

    /// <returns>Whether the password is one of the player's mailed ones. If so, all of them are spent.</returns>
    public static bool UseRecovery(Connection db, string userId, string password, long now) => db.Execute(
        """
        DELETE FROM tokens WHERE user_id = @userId AND kind = @kind
          AND EXISTS (SELECT 1 FROM tokens WHERE hash = @hash AND user_id = @userId AND kind = @kind AND expires_at > @now)
        """,
        new { userId, kind = TokenKind.Recovery, hash = Hash(password), now }) > 0;

    /// <summary>The player and session behind a token of this kind, or null if it is unknown, expired or ended.</summary>
    /// <remarks>Every request names an access token, so the callers behind those are kept for a while.</remarks>
    public Caller? Find(TokenKind kind, string token)
    {
        var (hash, now) = (Hash(token), clock.NowMs());
        var key = kind == TokenKind.Access ? Convert.ToHexString(hash) : null;
        if (key is not null && _known.Find(key, token, now) is { } known)
            return known;

        var removals = _known.Removals;
        var (userId, sessionId, expiresAt) = database.Read(db =>
        {
            using var row = db.Prepared(
                "SELECT user_id, session_id, expires_at FROM tokens WHERE hash = ?1 AND kind = ?2 AND (expires_at IS NULL OR expires_at > ?3)",
                hash, (int)kind, now).ExecuteReader();
            return row.Read()
                ? (row.GetString(0), row.IsDBNull(1) ? null : row.GetString(1), row.IsDBNull(2) ? null : (long?)row.GetInt64(2))
                : (null, null, null);
        });
        if (userId is null)
            return null;

        var caller = new Caller(userId, sessionId ?? "", token);
        if (key is not null)
            _known.Keep(key, caller, expiresAt, removals, now);
        return caller;
    }

    private string Issue(Connection db, TokenKind kind, string userId, string? sessionId, string? secret = null)
    {
        var token = secret ?? RandomNumberGenerator.GetHexString(64, lowercase: true);
        var now = clock.NowMs();
        long? expiresAt = kind switch
        {
            TokenKind.Access => now + settings.AccessTokenDays * TimeSpan.MillisecondsPerDay,
            TokenKind.Recovery => now + settings.RecoveryPasswordMinutes * TimeSpan.MillisecondsPerMinute,
            _ => null,
        };

        // Whatever has expired is of no more use to anyone.
        db.Execute("DELETE FROM tokens WHERE user_id = @userId AND expires_at <= @now", new { userId, now });
        db.Execute(
            "INSERT INTO tokens (hash, kind, user_id, expires_at, session_id, created_at) VALUES (@hash, @kind, @userId, @expiresAt, @sessionId, @now)",
            new { hash = Hash(token), kind, userId, expiresAt, sessionId, now });
        return token;
    }

    /// <summary>Access tokens have gone: once the change is committed, none that was known before is taken on trust.</summary>
    private void Removed() => database.AfterWrite(_known.Forget);

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
