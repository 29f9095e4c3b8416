namespace Zideder.Core.Domain.Wallet;

/// <summary>The coins the player holds during a turn. The real balance only changes when the turn is settled.</summary>
public interface IWalletService
{
    void Withdraw(int amount);

    bool CanAfford(int amount);

    int GetCurrentAmount();

    void Add(int coins);

    void Reset(int coins);
}
