using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Accounts;

/// <summary>The push addresses of players' devices. They are kept; nothing is sent to them.</summary>
internal sealed class PushTokens(Database database)
{
    /// <summary>A device belongs to whoever registered it last.</summary>
    public void Register(string userId, PushTokenRequest request) => database.Write(db => db.Execute(
        "INSERT OR REPLACE INTO push_tokens VALUES (@token, @userId, @platform, @provider)",
        new
        {
            userId,
            token = Input.Text(request.Token, "token", 4096),
            platform = Input.Text(request.Platform, "platform", 32),
            provider = Input.Text(request.Provider, "provider", 32),
        }));

    public void Remove(string userId, string token) =>
        database.Write(db => db.Execute("DELETE FROM push_tokens WHERE token = @token AND user_id = @userId", new { userId, token }));
}
