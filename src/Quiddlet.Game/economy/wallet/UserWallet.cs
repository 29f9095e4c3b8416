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
/// The logged-in player's kept changes that are still on record. The balance read from the backend counts what those that it
/// hasn't taken add: they are the player's already, and go to the backend later.
/// </param>
public sealed class UserWallet(BackendWalletApi backend, EventTagger eventTagger, INotifyEvent notifyEvent, Func<IReadOnlyList<PendingChange>> onRecord)
    : IWalletApi
{
    private QdxWallet? _wallet;
    private EconomyConfiguration? _configuration;

    public IObservable<QdxWallet> Wallet() => _wallet is null ? Read().Do(wallet => _wallet = wallet) : Observable.Return(_wallet);

    public IObservable<QdxWallet> Deposit(Capital capital, Product product) =>
        Change(wallet => wallet.Deposit(capital), key => backend.Deposit(capital, product, key));

    public IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn = null) =>
        Change(wallet => wallet.Deposit(capital), key => backend.Deposit(capital, turn, key));

    public IObservable<QdxWallet> Withdraw(Capital capital, Product product) => Spend(capital, key => backend.Withdraw(capital, product, key));

    public IObservable<QdxWallet> Withdraw(Capital capital, ChangeGroup? turn = null) => Spend(capital, key => backend.Withdraw(capital, turn, key));

    public IObservable<EconomyConfiguration> EconomyConfiguration() => Observable.Defer(() => _configuration is null
        ? backend.EconomyConfiguration().Do(configuration => _configuration = configuration)
        : Observable.Return(_configuration));

    public void Clear() => (_wallet, _configuration) = (null, null);

    public void ForgetBalance() => _wallet = null;

    public void LocalDeposit(Capital capital)
    {
        // A wallet that is still to be fetched will already hold what the backend has credited.
        _wallet?.Deposit(capital);
    }

    /// <summary>
    /// The backend's balance and what the changes on record that it hasn't taken add. Only the backend knows whether it took a
    /// change, whose reply may have been lost: it says so for the changes that the read asks about, read with the balance. One
    /// that it takes after the read isn't in the balance, and is counted; one kept after the read is added as it is made.
    /// </summary>
    private IObservable<QdxWallet> Read() => Observable.Defer(() =>
    {
        var changes = onRecord().Select(change => (change.Key, Adds: BackendWalletApi.ChangeOf(change))).Where(each => each.Adds.Count > 0).ToList();
        return changes.Count == 0 ? backend.Wallet() : backend.Wallet(changes.Select(each => each.Key)).Select(reply =>
        {
            foreach (var change in TakenDto.Untaken("The balance", changes, reply.Taken).SelectMany(adds => adds)) reply.Wallet.Deposit(change);
            return reply.Wallet;
        });
    });

    /// <summary>Whether the change of <paramref name="key"/> is still on record: another of the same amount says nothing of it.</summary>
    private bool IsOnRecord(string key) => onRecord().Any(each => each.Key == key);

    private IObservable<QdxWallet> Spend(Capital capital, Func<string, IObservable<QdxWallet>> send)
    {
        if (_wallet is null) return Wallet().SelectMany(_ => Spend(capital, send));
        if (_wallet.CanAfford(capital.Currency, capital.Amount)) return Change(wallet => wallet.Withdraw(capital), send);

        notifyEvent.Execute(AnalyticsEventsProvider.WalletError());
        return Wallet();
    }

    /// <param name="send">Sends the change under the key given, which names it on record.</param>
    private IObservable<QdxWallet> Change(Func<QdxWallet, QdxWallet> apply, Func<string, IObservable<QdxWallet>> send) => Wallet()
        .Select(apply)
        // The gateway tells the player of a failure, after which only the backend knows the balance; unless the change stays on
        // record to go later, as the balance here has it: a backend that can't be reached then can't give it back.
        .Do(_ =>
        {
            var key = Guid.NewGuid().ToString();
            send(key).CatchIgnore(_ =>
            {
                if (!IsOnRecord(key)) _wallet = null;
            }).Subscribe();
        })
        .Do(wallet => eventTagger.SetUserProperty(AnalyticsEventsProvider.UserPropertyKeys().COINS_BALANCE, wallet.Coins));
}
