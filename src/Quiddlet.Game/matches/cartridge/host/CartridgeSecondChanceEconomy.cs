using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.Wallet.Services;

namespace Zandrel.Cartridges.Host;

/// <summary>Prices a second chance against the coins that a game mode holds. The mode takes them itself, so no wallet is touched.</summary>
public sealed class CartridgeSecondChanceEconomy(long coins, QdxSecondChanceEconomy walletEconomy) : ISecondChanceEconomy
{
    public IObservable<long> GetSecondChanceBasePrice() => walletEconomy.GetSecondChanceBasePrice();

    public IObservable<bool> CanAfford(long price) => Observable.Return(coins >= price);

    public IObservable<Unit> UseSecondChance(long price) =>
        CanAfford(price).Select(affordable => affordable ? Unit.Default : throw new NotEnoughCoinsException());
}

public sealed class NotEnoughCoinsException : Exception;
