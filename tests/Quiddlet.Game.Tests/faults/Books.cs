/*
 * Reads the same four amounts from the game's own services or from the server, so that a test can
 * compare the two records by value. OnServer asks with a separate HttpClient under the player's
 * current access token, and so needs a signed-in game.
 */
using System.Text.Json;
using Zandrel.Core.Wallet.Domain;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>What a player owns.</summary>
internal sealed record Books(long Coins, long Trinkets, long Xp, long Lives)
{
    public static Books OnScreen(TestGame game) => new(
        game.Await(ServiceProvider.UserWallet().Wallet()).Coins,
        game.Await(ServiceProvider.UserWallet().Wallet()).GetAmount(Currency.TRINKETS),
        ServiceProvider.ProgressionService().Current.Xp,
        ServiceProvider.UserLives().Current.Quantity());

    public static Books OnServer(TestGame game)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        client.DefaultRequestHeaders.Add("Authorization", $"Bearer {ActionsProvider.GetAccessToken().Execute()}");
        return new(
            Read("economy", "capitals", "SOFT_CURRENCY"),
            Read("economy", "capitals", "TRINKETS"),
            Read("progression", "Level", "Xp"),
            Read("lives", "currentQuantity"));

        // Walks down the reply member by member, as from capitals to TRINKETS, and throws if one
        // is missing.
        long Read(string route, params string[] members)
        {
            var reply = client.GetStringAsync(new Uri(game.Server.Origin, $"game/users/{game.UserId}/{route}")).GetAwaiter().GetResult();
            return members.Aggregate(JsonElement.Parse(reply), (json, member) => json.GetProperty(member)).GetInt64();
        }
    }
}
