/*
 * Supplies the registry, the notifier and the wallet service that the shop's actions and services
 * are built on.
 */
using Zandrel.Core.Providers;
using Zandrel.Shop.Domain;
using Zandrel.Shop.Infrastructure;

namespace Zandrel.Core.Shop;

public static class ShopRegistriesProvider
{
    /// <summary>
    /// The type argument is inferred from the lambda, so this is requested as InMemoryRegistry, not
    /// as the interface.
    /// </summary>
    public static IShopRegistryService GetShopRegistry() => Provider.GetOrInstanciate(() => new InMemoryRegistry());
}

public static class ShopHandlersProvider
{
    public static INotifier ShopNotifier() => Provider.GetOrInstanciate<INotifier>(() => new DummyShopNotifier());

    public static IWalletService GetWalletService() => Provider.GetOrInstanciate<IWalletService>(() => new ShopWalletService(ServiceProvider.WalletService()));
}
