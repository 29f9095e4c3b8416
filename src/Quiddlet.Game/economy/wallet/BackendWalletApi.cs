using System.Globalization;
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Wallet.Infrastructure;

public sealed class BackendWalletApi(IUserProfileService userProfileService) : IWalletApi
{
    private static string Economy => ServerAddresses.Backend + "/users/{0}/economy";

    /// <summary>
    /// What a kept change adds to the player's balance once the backend takes it, priced as the backend prices it: a product by
    /// <paramref name="prices"/>, which an unknown price leaves out. Null for a change that isn't a change of the wallet.
    /// </summary>
    public static Capital? ChangeOf(PendingChange change, EconomyConfiguration? prices)
    {
        if (change.Method != "POST" || !Uri.TryCreate(change.Url, UriKind.Absolute, out var url)) return null;

        var (currency, verb, amount) = url.AbsolutePath.Split('/') switch
        {
            [.., "users", _, "economy", "currency", var named, var way, var number] when long.TryParse(number, CultureInfo.InvariantCulture, out var count)
                && Enum.TryParse<Currency>(named, out var kind) => (kind, way, count),
            [.., "users", _, "economy", var way, var named] when Enum.TryParse<Product>(named, out var product) && prices?.Prices(product) is { } price =>
                (price.Currency, way, price.Amount),
            _ => (default(Currency?), "", 0L),
        };
        return (currency, verb) switch
        {
            ({ } kind, "earn") => new Capital(kind, amount),
            ({ } kind, "spend") => new Capital(kind, -amount),
            _ => null,
        };
    }

    public IObservable<QdxWallet> Wallet() => Send(id => HttpBuilder.Get(Economy, id)).Select(ReadWallet);

    // The backend prices a product itself, so the capital isn't sent.
    public IObservable<QdxWallet> Deposit(Capital capital, Product product) => Post("/earn/{1}", turn: null, product);

    public IObservable<QdxWallet> Withdraw(Capital capital, Product product) => Post("/spend/{1}", turn: null, product);

    public IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn = null) =>
        Post("/currency/{1}/earn/{2}", turn, capital.Currency, capital.Amount);

    public IObservable<QdxWallet> Withdraw(Capital capital, ChangeGroup? turn = null) =>
        Post("/currency/{1}/spend/{2}", turn, capital.Currency, capital.Amount);

    public IObservable<EconomyConfiguration> EconomyConfiguration() => Send(id => HttpBuilder.Get(Economy + "/configuration/v2", id))
        .Select(response => response.BodyAs<EconomyConfigurationDto>().ToModel());

    public void Clear()
    {
        // Nothing is kept here.
    }

    public void LocalDeposit(Capital capital) => throw new NotImplementedException("Only the in-memory wallet takes local deposits.");

    private static QdxWallet ReadWallet(HttpResponse response) => response.BodyAs<WalletDto>().ToModel();

    private IObservable<QdxWallet> Post(string path, ChangeGroup? turn, params object[] values) =>
        Send(id => HttpBuilder.Post(Economy + path, "{}", [id, .. values]).Kept(turn?.Follower)).Select(ReadWallet);

    private IObservable<HttpResponse> Send(Func<string, HttpBuilder> request) =>
        userProfileService.GetAccountId().SelectMany(id => request(id).Send());
}
