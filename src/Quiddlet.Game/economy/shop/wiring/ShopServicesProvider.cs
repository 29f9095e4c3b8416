/*
 * Wires the shop's services from the settings' services URL, the web client and the registry.
 * PlatformShopService serves the desktop store and exchanges, and the store in turn serves
 * PlatformInAPPurchaseService, which both purchasing and price localization use. Dependencies are
 * fetched inside the factories, by calling the other methods here, so these calls must not form a
 * cycle.
 */
using Package.Zandrel.Shop.Domain.Services;
using Zandrel.Core.Providers;
using Zandrel.Core.WebClient.Providers;
using Zandrel.Shop.Domain;
using Zandrel.Shop.Infrastructure;
using Zandrel.Shop.Store;

namespace Zandrel.Core.Shop;

public static class ShopServicesProvider
{
    private static string ServicesUrl => ServiceProvider.ApplicationSettings().ServicesUrl;

    public static IShopService GetShop() => Provider.GetOrInstanciate(() => new PlatformShopService(ServicesUrl, WebClientProvider.WebClient()));

    /// <summary>A host with an app store puts that in the locator before the game starts.</summary>
    public static IStore Store() => Provider.GetOrInstanciate<IStore>(() =>
        new DesktopStore(GetShop(), new SalesLedger(ServicesUrl, WebClientProvider.WebClient(), ServiceProvider.UserProfileService()), new PurchaseDialog()));

    public static PlatformInAPPurchaseService PlatformInApPurchase() =>
        Provider.GetOrInstanciate(() => new PlatformInAPPurchaseService(ShopRegistriesProvider.GetShopRegistry(), Store()));

    /// <summary>
    /// The factory is the method above, so this interface and IPriceLocalizationService both lead
    /// to the service requested under its concrete type, instead of each constructing another.
    /// </summary>
    public static IIAPPurchaseService InAppPurchase() => Provider.GetOrInstanciate<IIAPPurchaseService>(PlatformInApPurchase);

    public static IPriceLocalizationService GetPriceLocalization() => Provider.GetOrInstanciate<IPriceLocalizationService>(PlatformInApPurchase);

    public static ExchangeProcessingService ExchangeProcessing() => Provider.GetOrInstanciate(() => new ExchangeProcessingService(GetShop()));

    public static ProductRegistrationService ProductRegistration() =>
        Provider.GetOrInstanciate(() => new ProductRegistrationService(InAppPurchase(), ShopRegistriesProvider.GetShopRegistry(), GetPriceLocalization()));
}
