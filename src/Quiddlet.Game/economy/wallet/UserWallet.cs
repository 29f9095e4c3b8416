using Zandrel.Analytics;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Wallet.Infrastructure;

/// <summary>
/// The wallet that the game plays with. A change is made in memory first and then sent without waiting, and the reply is
/// never applied: replies can arrive out of order, and the balance on screen must not jump back.
/// </summary>
/// <param name="onRecord">
/// The logged-in player's kept changes that the backend hasn't taken yet. The balance read from the backend counts what they add:
/// they are the player's already, and go to the backend later.
/// </param>
public sealed class UserWallet(IWalletApi backend, EventTagger eventTagger, INotifyEvent notifyEvent, Func<IReadOnlyList<PendingChange>> onRecord)
    : IWalletApi
{
    private QdxWallet? _wallet;
    private EconomyConfiguration? _configuration;

    public IObservable<QdxWallet> Wallet() => _wallet is null ? Read().Do(wallet => _wallet = wallet) : Observable.Return(_wallet);

    public IObservable<QdxWallet> Deposit(Capital capital, Product product) =>
        Change(wallet => wallet.Deposit(capital), capital, () => backend.Deposit(capital, product));

    public IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn = null) =>
        Change(wallet => wallet.Deposit(capital), capital, () => backend.Deposit(capital, turn));

    public IObservable<QdxWallet> Withdraw(Capital capital, Product product) => Spend(capital, () => backend.Withdraw(capital, product));

    public IObservable<QdxWallet> Withdraw(Capital capital, ChangeGroup? turn = null) => Spend(capital, () => backend.Withdraw(capital, turn));

    public IObservable<EconomyConfiguration> EconomyConfiguration() => Observable.Defer(() => _configuration is null
        ? backend.EconomyConfiguration().Do(configuration => _configuration = configuration)
        : Observable.Return(_configuration));

    public void Clear() => (_wallet, _configuration) = (null, null);

    public void LocalDeposit(Capital capital)
    {
        // A wallet that is still to be fetched will already hold what the backend has credited.
        _wallet?.Deposit(capital);
    }

    /// <summary>
    /// The backend's balance and what the changes still on record add, counted as the reply comes: a change settled by then is in
    /// the backend's balance, and off the record.
    /// </summary>
    private IObservable<QdxWallet> Read() => backend.Wallet().SelectMany(wallet => onRecord().Count == 0
        ? Observable.Return(wallet)
        : EconomyConfiguration().Select(prices => (EconomyConfiguration?)prices).Catch(Observable.Return<EconomyConfiguration?>(null)).Select(prices =>
        {
            var changes = onRecord().Select(change => BackendWalletApi.ChangeOf(change, prices)).OfType<Capital>().ToList();
            if (changes.Count > 0) Log.Info($"The wallet counts {changes.Count} change(s) still on record: {string.Join(", ", changes)}");
            changes.ForEach(change => wallet.Deposit(change));
            return wallet;
        }));

    private bool IsOnRecord(Capital change) => onRecord().Any(each => BackendWalletApi.ChangeOf(each, _configuration) == change);

    private IObservable<QdxWallet> Spend(Capital capital, Func<IObservable<QdxWallet>> send)
    {
        if (_wallet is null) return Wallet().SelectMany(_ => Spend(capital, send));
        if (_wallet.CanAfford(capital.Currency, capital.Amount)) return Change(wallet => wallet.Withdraw(capital), capital with { Amount = -capital.Amount }, send);

        notifyEvent.Execute(AnalyticsEventsProvider.WalletError());
        return Wallet();
    }

    private IObservable<QdxWallet> Change(Func<QdxWallet, QdxWallet> apply, Capital change, Func<IObservable<QdxWallet>> send) => Wallet()
        .Select(apply)
        // The gateway tells the player of a failure, after which only the backend knows the balance; unless the change stays on
        // record to go later, as the balance here has it: a backend that can't be reached then can't give it back.
        .Do(_ => send().CatchIgnore(_ =>
        {
            if (!IsOnRecord(change)) _wallet = null;
        }).Subscribe())
        .Do(wallet => eventTagger.SetUserProperty(AnalyticsEventsProvider.UserPropertyKeys().COINS_BALANCE, wallet.Coins));
}
