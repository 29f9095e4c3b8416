/*
 * Builds the shop's actions and hands them out through Provider.GetOrInstanciate, each wired with
 * the services, wallet and notifier of the neighbouring provider classes. Purchases, exchanges and
 * the two product queries take the registry directly, while InitializeShop reaches it through
 * ProductRegistration.
 */
using Zandrel.Core.Providers;
using Zandrel.Shop.Actions;
using Zandrel.Shop.Domain;

namespace Zandrel.Core.Shop;

public static class ShopActionsProvider
{
    private static IShopRegistryService Registry => ShopRegistriesProvider.GetShopRegistry();

    public static InitializeShop InitializeShop() =>
        Provider.GetOrInstanciate(() => new InitializeShop(new Initialize(ShopServicesProvider.GetShop(), ShopServicesProvider.ProductRegistration())));

    public static Purchase Purchase() =>
        Provider.GetOrInstanciate(() => new Purchase(Registry, ShopServicesProvider.InAppPurchase(), ShopHandlersProvider.ShopNotifier()));

    public static Exchange Exchange() => Provider.GetOrInstanciate(() =>
        new Exchange(Registry, ShopHandlersProvider.ShopNotifier(), ShopServicesProvider.ExchangeProcessing(), ShopHandlersProvider.GetWalletService()));

    public static GetExchangeProducts GetExchangeProducts() => Provider.GetOrInstanciate(() => new GetExchangeProducts(Registry));

    public static GetIAPProducts GetStoreProducts() => Provider.GetOrInstanciate(() => new GetIAPProducts(Registry));

    /// <summary>
    /// Requested under its own type and not as Purchase, so a caller has to choose it by name;
    /// Purchase() builds the one that uses the injected purchase service.
    /// </summary>
    public static EnginePurchase EnginePurchase() =>
        Provider.GetOrInstanciate(() => new EnginePurchase(Registry, ShopServicesProvider.InAppPurchase(), ShopHandlersProvider.ShopNotifier()));
}
