using Zandrel.Analytics;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Wallet.Infrastructure;

/// <summary>
/// The wallet that the game plays with. A change is made in memory first and then sent without waiting, and the reply is
/// never applied: replies can arrive out of order, and the balance on screen must not jump back.
/// </summary>
public sealed class UserWallet(IWalletApi backend, EventTagger eventTagger, INotifyEvent notifyEvent) : IWalletApi
{
    private QdxWallet? _wallet;
    private EconomyConfiguration? _configuration;

    public IObservable<QdxWallet> Wallet() => _wallet is null ? backend.Wallet().Do(wallet => _wallet = wallet) : Observable.Return(_wallet);

    public IObservable<QdxWallet> Deposit(Capital capital, Product product) =>
        Change(wallet => wallet.Deposit(capital), () => backend.Deposit(capital, product));

    public IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn = null) =>
        Change(wallet => wallet.Deposit(capital), () => backend.Deposit(capital, turn));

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

    private IObservable<QdxWallet> Spend(Capital capital, Func<IObservable<QdxWallet>> send)
    {
        if (_wallet is null) return Wallet().SelectMany(_ => Spend(capital, send));
        if (_wallet.CanAfford(capital.Currency, capital.Amount)) return Change(wallet => wallet.Withdraw(capital), send);

        notifyEvent.Execute(AnalyticsEventsProvider.WalletError());
        return Wallet();
    }

    private IObservable<QdxWallet> Change(Func<QdxWallet, QdxWallet> apply, Func<IObservable<QdxWallet>> send) => Wallet()
        .Select(apply)
        // The gateway tells the player of a failure, after which only the backend knows the balance.
        .Do(_ => send().CatchIgnore(_ => _wallet = null).Subscribe())
        .Do(wallet => eventTagger.SetUserProperty(AnalyticsEventsProvider.UserPropertyKeys().COINS_BALANCE, wallet.Coins));
}
