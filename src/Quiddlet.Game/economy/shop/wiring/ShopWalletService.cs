using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Services;
using Zandrel.Shop.Domain;
using ShopWallet = Zandrel.Shop.Domain.Wallet;

namespace Zandrel.Core.Shop;

/// <summary>Shows the shop the game's wallet: each currency is the resource of the same name.</summary>
public sealed class ShopWalletService(IQdxWalletService qdxWalletService) : IWalletService
{
    public IObservable<ShopWallet> Get(string userId) => qdxWalletService.GetWallet().Select(wallet => QdxWalletToPlatformWallet(userId, wallet));

    private static ShopWallet QdxWalletToPlatformWallet(string userId, QdxWallet wallet) => Enum.GetValues<Currency>()
        .Aggregate(ShopWallet.EmptyFor(userId), (snapshot, currency) => snapshot.Add(currency.ToString(), wallet.GetAmount(currency)));
}
