/*
 * Keeps the coins in memory only: the amount starts at the configured soft currency, and each
 * update overwrites it.
 */
using Zideder.Core.Domain.Config;

namespace Zideder.Core.Domain.Wallet;

public sealed class MemoryWallet : IWallet
{
    private int _amount;

    public MemoryWallet(Configs configs) => InitializeSoftCurrency(configs);

    public void InitializeSoftCurrency(Configs configs) => Update(configs.Current.GetInitialSoftCurrency());

    public void Update(int amount) => _amount = amount;

    public int GetCurrentAmount() => _amount;
}
