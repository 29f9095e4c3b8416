/*
 * Sets out what can be asked of the shop screen: listing offers, confirming a trade, reporting a
 * purchase, and showing balances and loading. Packs and individual products arrive by separate
 * calls, and both calls keep trades apart from store offers, since the two have different view
 * models.
 */
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Screens.Shop.Model;
using Zandrel.Shop.Domain;

namespace Zandrel.Presentation.Screens.Shop.Presentation;

public interface IShopView
{
    void ShowPurchaseSucceed(InAppPurchaseResult result);

    void ShowPackProducts(IEnumerable<ExchangePackItemViewModel> tradeables, IEnumerable<InAppPackItemViewModel> inApps);

    /// <summary>Both are grouped by the resource that they give.</summary>
    void ShowIndividualProducts(ILookup<string, ExchangeSingleItemViewModel> tradeables, ILookup<string, InAppSingleItemViewModel> inApps);

    void ShowExchangeConfirmationDialog(ProductModel product);

    /// <param name="amount">The coins before the transaction.</param>
    void AnimateTransaction(int amount, int quantity, TransactionType type);

    void ShowTrinkets(int trinkets);

    void HideLoading();

    void ShowLoading();
}
