using Zandrel.Web.Utilities;

namespace Zandrel.Core.Wallet.Domain;

/// <summary>Reads and changes the player's balances. Each stream yields one value and completes, or fails.</summary>
public interface IWalletApi
{
    IObservable<QdxWallet> Wallet();

    IObservable<QdxWallet> Deposit(Capital capital, Product product);

    IObservable<QdxWallet> Withdraw(Capital capital, Product product);

    /// <param name="turn">The group of kept changes that this one follows in, if any: the turn that earned the coins.</param>
    IObservable<QdxWallet> Deposit(Capital capital, ChangeGroup? turn = null);

    /// <inheritdoc cref="Deposit(Capital, ChangeGroup)"/>
    IObservable<QdxWallet> Withdraw(Capital capital, ChangeGroup? turn = null);

    IObservable<EconomyConfiguration> EconomyConfiguration();

    /// <summary>Forgets whatever is kept in memory.</summary>
    void Clear();

    /// <summary>Adds what the backend has already credited, such as coins bought in the store.</summary>
    void LocalDeposit(Capital capital);
}
