/*
 * Gets the second-chance popups by name and builds the presenter that drives them. A popup's
 * DidLoad calls Presenter with its own offer, so the services are looked up anew for each one.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.Wallet.Services;
using Zandrel.Presentation.Popups.SecondChancePopupView.Presentation;
using ZidederServices = Zideder.Core.Infrastructure.ServiceProvider;

namespace Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;

public static class SecondChancePopupViewProvider
{
    public static SecondChancePopupView ViewForTrivia() => ViewSettingsProvider.Popup<SecondChancePopupView>("SecondChanceTriviaPopupView");

    public static TobogganPopupView ViewForToboggan() => ViewSettingsProvider.Popup<TobogganPopupView>("SecondChanceTobogganPopupView");

    /// <summary>
    /// The economy that takes the payment also selects the balance on show, so the coins the player
    /// sees belong to the wallet that pays. A new kind of economy needs a look at BalanceOf, which
    /// treats everything but QdxSecondChanceEconomy alike.
    /// </summary>
    public static SecondChancePopupPresenter Presenter(
        ISecondChancePopupView view, string gameMode, long price, ISecondChanceEconomy secondChanceEconomy, string placement) =>
        new(view, gameMode, price, secondChanceEconomy, placement)
        {
            AdsService = ServiceProvider.AdsService(),
            NotifyEvent = new NotifyEventAdapter(EventsProvider.NotifyEvent()),
            Repository = ServiceProvider.SecondChanceRepository(),
            AudioContext = EngineGlobalObjectsProvider.GetAudioContext(),
            Balance = BalanceOf(secondChanceEconomy),
        };

    // Outside a match there is no match wallet, and the player's own pays.
    private static IObservable<int> BalanceOf(ISecondChanceEconomy economy) => economy is QdxSecondChanceEconomy
        ? ServiceProvider.WalletService().GetWallet().Select(wallet => wallet.Coins)
        : CreateObservable.FromFunction(ZidederServices.WalletService().GetCurrentAmount);
}
