/*
 * Draws the shop's offers and turns clicks on them into calls on ShopViewPresenter, which answers
 * through IShopView. DidAppear starts the presenter, which hands over the packs and then the
 * single items; each offer becomes a widget made from a template, with its button wired to an
 * exchange or a purchase. An exchange asks for confirmation in a popup first, while a purchase
 * goes straight to the presenter. The view adds offers to LayoutContent and doesn't clear it, so
 * the presenter has to deliver them once per view.
 */
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.Shop.Model;
using Zandrel.Presentation.Screens.Shop.Presentation;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Presentation.Utils;
using Zandrel.Shop.Domain;
using Item = Zandrel.Presentation.Screens.Shop.Model.Item;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

/// <summary>The shop tab: packs first, then the single items of each resource.</summary>
public sealed class ShopView : EngineView, IShopView
{
    private readonly Disposer _whileLoaded = new();
    private readonly ShopViewPresenter _presenter;
    /// <summary>
    /// Set while a spinner opened by ShowLoading is up, and null otherwise.
    /// </summary>
    private SpinnerLoadingView? _spinnerLoadingView;

    /// <summary>
    /// Runs before the required properties are set, so the presenter may keep the view at this
    /// point but must not call it yet.
    /// </summary>
    public ShopView() => _presenter = ShopViewProvider.Presenter(this);

    public required Func<ShopItemsCategory> CategoryTemplate { get; init; }
    public required Func<ShopItem> ItemTemplate { get; init; }
    public required Func<ShopPack> PackTemplate { get; init; }
    public required SceneObject LayoutContent { get; init; }
    public required CoinsHudView CoinsHudView { get; init; }
    public required Label Trinkets { get; init; }

    public void ShowPackProducts(IEnumerable<ExchangePackItemViewModel> tradeables, IEnumerable<InAppPackItemViewModel> inApps)
    {
        foreach (var pack in tradeables)
            OfferTrade(AddPack(pack, pack.Items), pack, pack.ExchangeItems);
        foreach (var pack in inApps)
            OfferSale(AddPack(pack, pack.Items), pack, pack.LocalizedPrice, quantity: 1);
    }

    public void ShowIndividualProducts(ILookup<string, ExchangeSingleItemViewModel> tradeables, ILookup<string, InAppSingleItemViewModel> inApps)
    {
        // Union keeps the first occurrence of a key: exchange offers for A and B with sales for B
        // and C give the categories A, B, C. A lookup answers an absent key with an empty
        // sequence, so a resource with one kind of offer needs no check.
        foreach (var resourceId in tradeables.Select(group => group.Key).Union(inApps.Select(group => group.Key)))
        {
            var category = CategoryTemplate().Under(LayoutContent);
            category.SetCategoryFor(resourceId);
            foreach (var single in tradeables[resourceId])
                OfferTrade(AddItem(category, single, single.Item), single, single.ExchangeItems);
            foreach (var single in inApps[resourceId])
                OfferSale(AddItem(category, single, single.Item), single, single.LocalizedPrice, single.Item.Quantity);
        }
    }

    public void ShowPurchaseSucceed(InAppPurchaseResult result)
    {
        Sfx.Play("Purchase");
        // The wallet is settled when this popup closes, whichever way it closes. If another popup
        // is active, OpenPopup runs the callback at once and returns null, so the settling still
        // happens and just the notice is dropped.
        OpenPopup(_ => _presenter.OnPurchaseTransactionEnded(result.Items), "TID_purchase_succeed", "TID_purchase_succeed_description", "", "TID_accept")
            ?.AsGoodNews();
    }

    public void ShowExchangeConfirmationDialog(ProductModel product) => OpenPopup(
        accepted =>
        {
            // Also false when another popup kept this one from opening, so no trade is sent that
            // the player wasn't asked about.
            if (accepted)
                _presenter.OnExchange(product.Id, product.BarCode);
        },
        "TID_exchange_confirmation",
        "TID_exchange_confirmation_description",
        "TID_accept",
        "TID_cancel");

    /// <summary>Counts here and in the HUD's balance alike, so that no coin pill on screen shows another number meanwhile.</summary>
    public void AnimateTransaction(int amount, int quantity, TransactionType type)
    {
        // The lookup is repeated as long as Echo is null, so a view with no tab bar above it
        // simply counts alone.
        CoinsHudView.Echo ??= Object.GetInParents<QuiddletTabBar>()?.MainHud.Wallet.Coins;
        CoinsHudView.AnimateTransaction(amount, quantity, type, onFinish: null);
    }

    public void ShowTrinkets(int trinkets) => Trinkets.Text = $"{trinkets}";

    /// <summary>
    /// A second call while a spinner is up keeps that one; a new one would replace the reference,
    /// and HideLoading could no longer close the first.
    /// </summary>
    public void ShowLoading() => _spinnerLoadingView ??=
        NavigationService.GetOrCreateInstance<SpinnerLoadingView>().Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);

    public void HideLoading()
    {
        // The field is emptied before Close, so a ShowLoading set off by the closing would open a
        // fresh spinner. With no spinner up this does nothing, which lets the presenter call it
        // after a failed exchange too.
        var spinner = _spinnerLoadingView;
        _spinnerLoadingView = null;
        spinner?.Close();
    }

    protected override void DidLoad() =>
        EventsProvider.EventObservable().OfType<LanguageChangedEvent>().Subscribe(_ => this.RefreshTexts()).AddTo(_whileLoaded);

    protected override void DidAppear()
    {
        _presenter.OnStart();
        CoinsHudView.Reset();
        HideLoading();
    }

    protected override void DidUnload()
    {
        // Ends the language subscription and then the presenter's own, so late replies don't reach
        // an unloaded view.
        _whileLoaded.Dispose();
        _presenter.Dispose();
    }

    private static DefaultPopupView? OpenPopup(Action<bool> onClose, string title, string message, string positive, string neutral)
    {
        // An error can come up while a purchase is under way. It keeps the popup, and the purchase ends without a notice.
        if (NavigationService.IsActive<DefaultPopupView>())
        {
            onClose(false);
            return null;
        }

        return NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(onClose, title, message, positive, neutral)
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
    }

    private PriceItemButton AddPack(ProductModel product, IReadOnlyList<Item> items)
    {
        var pack = PackTemplate().Under(LayoutContent);
        pack.Show(product, items);
        return pack.PriceButton.Named(product.Id);
    }

    private PriceItemButton AddItem(ShopItemsCategory category, ProductModel product, Item item)
    {
        var widget = ItemTemplate().Under(category.Parent);
        widget.Show(product, item);
        return widget.PriceButton.Named(product.Id);
    }

    private void OfferTrade(PriceItemButton button, ProductModel product, IReadOnlyList<Item> price)
    {
        // An empty price list means a free offer. Otherwise the button shows the first item, so a
        // price of 200 of one resource appears as that resource's icon and "200".
        if (price is [var first, ..])
            button.SetItem(first);
        else
            button.SetFree();
        button.Button.Clicked += () => _presenter.OnTryExchange(product);
    }

    private void OfferSale(PriceItemButton button, ProductModel product, string price, int quantity)
    {
        button.SetPrice(price);
        // The quantity goes along as text for the event that reports a failed purchase: 1 for a
        // pack, the item's own quantity for a single item.
        button.Button.Clicked += () => _presenter.OnPurchase(product.Id, price, $"{quantity}", product.BarCode);
    }
}
