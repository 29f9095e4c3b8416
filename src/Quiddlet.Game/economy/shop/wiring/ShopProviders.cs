using Package.Zandrel.Shop.Domain.Services;
using Zandrel.Core.Providers;
using Zandrel.Core.WebClient.Providers;
using Zandrel.Shop.Actions;
using Zandrel.Shop.Domain;
using Zandrel.Shop.Infrastructure;
using Zandrel.Shop.Store;

namespace Zandrel.Core.Shop;

public static class ShopRegistriesProvider
{
    public static IShopRegistryService GetShopRegistry() => Provider.GetOrInstanciate(() => new InMemoryRegistry());
}

public static class ShopHandlersProvider
{
    public static INotifier ShopNotifier() => Provider.GetOrInstanciate<INotifier>(() => new DummyShopNotifier());

    public static IWalletService GetWalletService() => Provider.GetOrInstanciate<IWalletService>(() => new ShopWalletService(ServiceProvider.WalletService()));
}
