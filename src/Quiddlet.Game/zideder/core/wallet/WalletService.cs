/*
 * Does the coin arithmetic over a wallet: changes end in Reset, which writes the new total, and a
 * withdrawal is an Add of the negated amount.
 */
namespace Zideder.Core.Domain.Wallet;

public sealed class WalletService(IWallet wallet) : IWalletService
{
    public void Withdraw(int amount)
    {
        if (!CanAfford(amount)) throw new InvalidOperationException($"Cannot afford amount {amount} with {GetCurrentAmount()}");
        Add(-amount);
    }

    public bool CanAfford(int amount) => GetCurrentAmount() >= amount;

    public int GetCurrentAmount() => wallet.GetCurrentAmount();

    public void Add(int coins) => Reset(GetCurrentAmount() + coins);

    public void Reset(int coins) => wallet.Update(coins);
}
