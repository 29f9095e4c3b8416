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

    private readonly TakenRead _takenRead = new("the balance");

    /// <summary>
    /// What a kept change adds to the player's balances once the backend takes it, as written where it was made; none for a change
    /// that isn't one of the wallet. A change kept by an earlier version says it in its address, by currency: no version has kept
    /// one by product.
    /// </summary>
    public static IReadOnlyList<Capital> ChangeOf(PendingChange change)
    {
        if (change.Adds is { } adds)
        {
            return [.. adds.Where(each => Enum.GetNames<Currency>().Contains(each.Key, StringComparer.Ordinal))
                .Select(each => new Capital(Enum.Parse<Currency>(each.Key), each.Value))];
        }

        if (change.Method != "POST" || !Uri.TryCreate(change.Url, UriKind.Absolute, out var url)
            || url.AbsolutePath.Split('/') is not [.., "users", _, "economy", "currency", var named, var way, var number]
            || way is not ("earn" or "spend")
            || !long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
            || !Enum.GetNames<Currency>().Contains(named, StringComparer.Ordinal))
            return [];

        return [new Capital(Enum.Parse<Currency>(named), way == "earn" ? amount : -amount)];
    }

    public IObservable<QdxWallet> Wallet() => Send(id => HttpBuilder.Get(Economy, id)).Select(ReadWallet);

    /// <summary>
    /// The balance, and which of the changes of <paramref name="keys"/> it holds: the backend reads both at once, so that a change
    /// whose reply was lost, and which is still on record, is in the one exactly when it is in the other.
    /// A backend of an earlier version has no such read: it is asked once a run, and then names none; nor does a read that a page
    /// other than the backend's answers (a proxy's that turns posts away), which is read as before this once.
    /// </summary>
    public IObservable<(QdxWallet Wallet, IReadOnlyList<string> Taken)> Wallet(IEnumerable<string> keys) => _takenRead.Read(
        () => Send(id => HttpBuilder.Post(Economy + "/taken", TakenDto.Asking(keys), id), TakenDto.ReadsAsBefore)
            .Select(response => (ReadWallet(response), (IReadOnlyList<string>)response.BodyAs<TakenDto>().Taken)),
        () => Wallet().Select(wallet => (wallet, (IReadOnlyList<string>)[])));

    // The backend prices a product itself, so the capital isn't sent; it is what the change adds here.
    public IObservable<QdxWallet> Deposit(Capital capital, Product product) => Deposit(capital, product, NewKey);

    public IObservable<QdxWallet> Withdraw(Capital capital, Product product) => Withdraw(capital, product, NewKey);

    public IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn = null) => Deposit(capital, turn, NewKey);

    public IObservable<QdxWallet> Withdraw(Capital capital, ChangeGroup? turn = null) => Withdraw(capital, turn, NewKey);

    /// <summary>The same, kept under <paramref name="key"/>, which names the change on record.</summary>
    public IObservable<QdxWallet> Deposit(Capital capital, Product product, string key) => Post("/earn/{1}", turn: null, key, capital, product);

    /// <inheritdoc cref="Deposit(Capital, Product, string)"/>
    public IObservable<QdxWallet> Withdraw(Capital capital, Product product, string key) =>
        Post("/spend/{1}", turn: null, key, capital with { Amount = -capital.Amount }, product);

    /// <inheritdoc cref="Deposit(Capital, Product, string)"/>
    public IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn, string key) =>
        Post("/currency/{1}/earn/{2}", turn, key, capital, capital.Currency, capital.Amount);

    /// <inheritdoc cref="Deposit(Capital, Product, string)"/>
    public IObservable<QdxWallet> Withdraw(Capital capital, ChangeGroup? turn, string key) =>
        Post("/currency/{1}/spend/{2}", turn, key, capital with { Amount = -capital.Amount }, capital.Currency, capital.Amount);

    public IObservable<EconomyConfiguration> EconomyConfiguration() => Send(id => HttpBuilder.Get(Economy + "/configuration/v2", id))
        .Select(response => response.BodyAs<EconomyConfigurationDto>().ToModel());

    public void Clear()
    {
        // Nothing is kept here.
    }

    public void ForgetBalance()
    {
        // Nothing is kept here.
    }

    public void LocalDeposit(Capital capital) => throw new NotImplementedException("Only the in-memory wallet takes local deposits.");

    private static QdxWallet ReadWallet(HttpResponse response) => response.BodyAs<WalletDto>().ToModel();

    private static string NewKey => Guid.NewGuid().ToString();

    private IObservable<QdxWallet> Post(string path, ChangeGroup? turn, string key, Capital change, params object[] values) => Send(id =>
        HttpBuilder.Post(Economy + path, "{}", [id, .. values])
            .AddHeader(PendingChange.KeyHeader, key)
            .Kept(turn?.Follower, new Dictionary<string, long> { [change.Currency.ToString()] = change.Amount }))
        .Select(ReadWallet);

    private IObservable<HttpResponse> Send(Func<string, HttpBuilder> request, Func<HttpError, bool>? isExpected = null) =>
        userProfileService.GetAccountId().SelectMany(id => request(id).Send(isExpected: isExpected));
}
