/*
 * Adapts the wallet service to second chances. The base price drops its currency, and the price
 * later checked and paid is the caller's own, always taken as coins.
 */
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Wallet.Services;

public sealed class QdxSecondChanceEconomy(IQdxWalletService walletService) : ISecondChanceEconomy
{
    public IObservable<long> GetSecondChanceBasePrice() => walletService.GetProductValue(Product.SECOND_CHANCE).Select(price => price.Amount);

    public IObservable<bool> CanAfford(long price) => walletService.CanAfford(price);

    public IObservable<Unit> UseSecondChance(long price) => walletService.UseSecondChance(price).AsUnit();
}
