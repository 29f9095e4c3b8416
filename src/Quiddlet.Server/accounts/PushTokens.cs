/*
 * Keeps push tokens in the database, tying each to the player who registers it. Registering writes
 * the row and trims that player's older ones in a single write, and removal deletes by token and
 * player together.
 */
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>The push addresses of players' devices. They are kept; nothing is sent to them.</summary>
internal sealed class PushTokens(Database database, TimeProvider clock, ServerSettings settings)
{
    /// <summary>A device belongs to whoever registered it last. Past the bound, the player's oldest ones go.</summary>
    public void Register(string userId, PushTokenRequest request)
    {
        // The input is read before the write begins. One less than the bound is kept because the
        // trim leaves out the new token: a bound of 5 keeps the 4 newest others.
        var row = new
        {
            userId,
            token = Input.Text(request.Token, "token", 4096),
            platform = Input.Text(request.Platform, "platform", 32),
            provider = Input.Text(request.Provider, "provider", 32),
            now = clock.NowMs(),
            kept = settings.PushTokensPerPlayer - 1,
        };
        database.Write(db =>
        {
            db.Execute(
                """
                INSERT OR REPLACE INTO push_tokens (token, user_id, platform, provider, registered_at)
                VALUES (@token, @userId, @platform, @provider, @now)
                """,
                row);
            // LIMIT -1 sets no limit, so all rows past the offset go; ties in time fall back to
            // token order.
            db.Execute(
                """
                DELETE FROM push_tokens WHERE token IN (
                    SELECT token FROM push_tokens WHERE user_id = @userId AND token <> @token
                    ORDER BY registered_at DESC, token LIMIT -1 OFFSET @kept)
                """,
                row);
        });
    }

    public void Remove(string userId, string token) =>
        database.Write(db => db.Execute("DELETE FROM push_tokens WHERE token = @token AND user_id = @userId", new { userId, token }));
}
