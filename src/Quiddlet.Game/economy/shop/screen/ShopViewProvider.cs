/*
 * Builds the shop screen and its presenter: the ShopView constructor calls Presenter with itself,
 * so each view gets a presenter of its own, and the two refer to each other.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Shop;
using Zandrel.Presentation.Screens.Shop.Presentation;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

public static class ShopViewProvider
{
    public static ShopView View() => ViewSettingsProvider.Screen<ShopView>("ShopView");

    /// <summary>
    /// The view is still under construction here, so it is just passed on.
    /// </summary>
    public static ShopViewPresenter Presenter(IShopView view) => new(
        view,
        ShopActionsProvider.GetExchangeProducts(),
        ShopActionsProvider.GetStoreProducts(),
        ShopActionsProvider.Exchange(),
        ShopActionsProvider.Purchase(),
        ServiceProvider.UserProfileService(),
        EventsProvider.NotifyEvent(),
        ServiceProvider.UserWallet(),
        ServiceProvider.ErrorPopupProvider());
}
