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

    /// <summary>
    /// Forgets the balance kept in memory, so that the next read asks the backend, and keeps the prices: they serve the run, also
    /// where the backend can't be reached when they are next needed (a second chance in an outage).
    /// </summary>
    void ForgetBalance();

    /// <summary>Adds what the backend has already credited, such as coins bought in the store.</summary>
    void LocalDeposit(Capital capital);
}
