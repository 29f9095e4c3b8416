/*
 * Maps each power-up to a wallet product and asks the wallet for its price, whether it is
 * affordable, and the withdrawal. Consume checks affordability first and only then pays the
 * product's value.
 */
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;

namespace Zandrel.Core.PowerUp;

/// <summary>Prices power-ups and pays for them with coins.</summary>
public class PowerUpService(IQdxWalletService walletService)
{
    /// <summary>
    /// An unknown type throws at the call itself, not through the observable.
    /// </summary>
    public static Product PowerUpTypeToProduct(PowerUpType type) => type switch
    {
        PowerUpType.Skip => Product.POWERUP_SKIP_RIDDLE,
        PowerUpType.RemoveOption => Product.POWERUP_REMOVE_OPTION,
        PowerUpType.RevealLetter => Product.POWERUP_REVEAL_LETTER,
        _ => throw new ArgumentException($"Unrecognised power-up: {type}"),
    };

    /// <summary>
    /// Too few coins arrive as an InvalidOperationException on the error channel, and nothing is
    /// withdrawn.
    /// </summary>
    public virtual IObservable<Unit> Consume(PowerUpType type) => CanAfford(type).SelectMany(isAffordable =>
        isAffordable ? Pay(PowerUpTypeToProduct(type)) : Observable.Throw<Unit>(new InvalidOperationException($"{type} not affordable")));

    /// <summary>
    /// An amount beyond the int range is clamped to its nearest end instead of wrapping round.
    /// </summary>
    public IObservable<int> GetPrice(PowerUpType type) =>
        walletService.GetProductValue(PowerUpTypeToProduct(type)).Select(price => int.CreateSaturating(price.Amount));

    public IObservable<bool> CanAfford(PowerUpType type) => walletService.CanAffordProduct(PowerUpTypeToProduct(type));

    private IObservable<Unit> Pay(Product product) =>
        walletService.GetProductValue(product).SelectMany(price => walletService.RegisteredWithdraw(price, product)).AsUnit();
}
