/*
 * Holds one coin amount that callers read or replace whole.
 */
namespace Zideder.Core.Domain.Wallet;

public interface IWallet
{
    void Update(int amount);

    int GetCurrentAmount();
}
