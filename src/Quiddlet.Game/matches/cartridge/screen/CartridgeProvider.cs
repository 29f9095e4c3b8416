/*
 * Builds a game mode's screen and its presenter from the application's global providers. The view
 * asks for the presenter itself, passing in its own settings, so these must be complete by then.
 */
using Cartridge.Core.Domain.Matches;
using ViewNavigator.Infrastructure.Services;
using Zandrel.Cartridges;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Presentation.Screens.Cartridge.Presentation;

namespace Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;

public static class CartridgeProvider
{
    public static CartridgeView View() => ViewSettingsProvider.Screen<CartridgeView>("CartridgeView");

    /// <summary>
    /// The mode's name is also the host's placement, the name that the host gives with each
    /// second-chance offer.
    /// </summary>
    public static CartridgePresenter Presenter(ICartridgeView view, Maybe<IMatchStatus> matchStatus, GameMode gameMode, string referral) => new(
        view,
        gameMode,
        referral,
        EngineGlobalObjectsProvider.GetAudioContext(),
        ServiceProvider.CartridgeHostProvider().Get(gameMode.ToString()),
        ServiceProvider.UserWallet(),
        matchStatus,
        ServiceProvider.SecondChanceRepository(),
        ServiceProvider.CartridgeAdapters(),
        ServiceProvider.ErrorPopupProvider());
}
