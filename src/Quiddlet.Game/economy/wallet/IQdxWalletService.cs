using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Wallet.Services;

/// <summary>Prices, pays and earns, and reports each change. Each stream yields one value and completes, or fails.</summary>
public interface IQdxWalletService
{
    IObservable<QdxWallet> WinMiniGame();

    IObservable<QdxWallet> WinTrinket();

    IObservable<QdxWallet> WinMatch();

    /// <summary>Pays for one play without a life.</summary>
    IObservable<QdxWallet> OneLive();

    IObservable<QdxWallet> WinRuzazEdidMatch(Capital capital);

    /// <summary>A consolation prize: this too is a deposit.</summary>
    IObservable<QdxWallet> LoseRuzazEdidMatch(Capital capital);

    IObservable<Capital> GetProductValue(Product product);

    IObservable<bool> CanAffordProduct(Product product);

    IObservable<bool> CanAffordCapital(Capital capital);

    IObservable<QdxWallet> UseSecondChance();

    IObservable<QdxWallet> UseSecondChance(long price);

    IObservable<QdxWallet> GetWallet();

    IObservable<QdxWallet> RegisteredDeposit(Capital capital, Product product);

    /// <summary>Ask first whether it is affordable: a refused withdrawal yields the unchanged wallet, and is reported all the same.</summary>
    IObservable<QdxWallet> RegisteredWithdraw(Capital capital, Product product);

    IObservable<Unit> LoadProducts();

    /// <summary>The last registered change, handed out once.</summary>
    WalletTransaction? LastTransaction();

    IObservable<bool> CanAfford(long price);
}
