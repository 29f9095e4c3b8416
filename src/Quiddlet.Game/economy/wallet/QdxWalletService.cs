/*
 * Turns wins, purchases and second chances into wallet changes, and reports each one. Earn and Pay
 * look up the product's value first, then go through RegisteredDeposit or RegisteredWithdraw,
 * which change the balance through the wallet API and call Register once it yields. Register
 * leaves the change in _lastTransaction for LastTransaction to collect. Affordability is a
 * separate question that the paying methods here don't ask.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Wallet.Domain;
using Zandrel.TurnBased.Events.Actions;

namespace Zandrel.Core.Wallet.Services;

public sealed class QdxWalletService(IWalletApi walletApi, NotifyEvent notifyEvent, ITagAction tagUserProperties) : IQdxWalletService
{
    /// <summary>
    /// Holds one change only: a second one registered before it is collected replaces the first.
    /// </summary>
    private WalletTransaction? _lastTransaction;

    public IObservable<QdxWallet> WinMiniGame() => Earn(Product.MINIGAME);

    public IObservable<QdxWallet> WinTrinket() => Earn(Product.TRINKET);

    public IObservable<QdxWallet> WinMatch() => Earn(Product.MATCH);

    public IObservable<QdxWallet> OneLive() => Pay(Product.ONELIVE);

    public IObservable<QdxWallet> WinRuzazEdidMatch(Capital capital) => RegisteredDeposit(capital, Product.WIN_RUZAZ_EDID_MATCH);

    public IObservable<QdxWallet> LoseRuzazEdidMatch(Capital capital) => RegisteredDeposit(capital, Product.LOSE_RUZAZ_EDID_MATCH);

    public IObservable<Capital> GetProductValue(Product product) =>
        walletApi.EconomyConfiguration().Select(configuration => configuration.getProductValue(product));

    public IObservable<bool> CanAffordProduct(Product product) => GetProductValue(product).SelectMany(CanAffordCapital);

    /// <summary>
    /// Compares with the rounded balance, so 49.6 coins afford a price of 50 but not 51.
    /// </summary>
    public IObservable<bool> CanAffordCapital(Capital capital) => GetWallet().Select(wallet => wallet.CanAfford(capital.Currency, capital.Amount));

    public IObservable<bool> CanAfford(long price) => CanAffordCapital(Capital.Coins(price));

    public IObservable<QdxWallet> UseSecondChance() => Pay(Product.SECOND_CHANCE);

    /// <summary>
    /// The configuration's value is unused, but the withdrawal waits for it: if it can't be loaded,
    /// the stream fails and nothing is withdrawn.
    /// </summary>
    public IObservable<QdxWallet> UseSecondChance(long price) =>
        walletApi.EconomyConfiguration().SelectMany(_ => RegisteredWithdraw(Capital.Coins(price), Product.SECOND_CHANCE));

    public IObservable<QdxWallet> GetWallet() => walletApi.Wallet();

    /// <summary>
    /// The product goes only into the analytics event; the API receives the bare capital. A failed
    /// deposit registers nothing.
    /// </summary>
    public IObservable<QdxWallet> RegisteredDeposit(Capital capital, Product product) => walletApi.Deposit(capital)
        .Do(_ => Register(EconomyEventsProvider.EarnCurrency(capital, product), new WalletTransaction(TransactionType.DEPOSIT, capital)));

    public IObservable<QdxWallet> RegisteredWithdraw(Capital capital, Product product) => walletApi.Withdraw(capital)
        .Do(_ => Register(EconomyEventsProvider.SpendCurrency(capital, product), new WalletTransaction(TransactionType.WITHDRAW, capital)));

    /// <summary>
    /// With UserWallet behind the API, this also keeps the prices in memory for later lookups.
    /// </summary>
    public IObservable<Unit> LoadProducts() => walletApi.EconomyConfiguration()
        .AsSingleUnit()
        .SelectError(error => new InitializationException("LoadEconomyConfiguration", error));

    public bool HasLastTransaction() => _lastTransaction is not null;

    public WalletTransaction? LastTransaction()
    {
        var transaction = _lastTransaction;
        _lastTransaction = null;
        return transaction;
    }

    /// <summary>
    /// A failed price lookup ends the stream before any deposit is made.
    /// </summary>
    private IObservable<QdxWallet> Earn(Product product) => GetProductValue(product).SelectMany(prize => RegisteredDeposit(prize, product));

    private IObservable<QdxWallet> Pay(Product product) => GetProductValue(product).SelectMany(price => RegisteredWithdraw(price, product));

    private void Register(Event report, WalletTransaction transaction)
    {
        notifyEvent.Execute(report);
        tagUserProperties.Execute();
        // Set last, so a listener that runs during the two calls above still finds the previous
        // transaction, and an exception from either leaves it in place.
        _lastTransaction = transaction;
    }
}
