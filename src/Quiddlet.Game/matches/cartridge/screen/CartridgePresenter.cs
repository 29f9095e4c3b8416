/*
 * Runs the screen on which a game mode plays. It clears what an earlier game left, reads the
 * wallet once, then starts the adapter for the mode with the coins it read. A game ends through
 * OnCloseGame, which is handed both to the adapter and to the wallet's error popup. The
 * second-chance state is reset at the start, at the close and on destruction, so that none passes
 * to the next game.
 */
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Cartridges.CartridgeAdapters;
using Zandrel.Core.Navigators;
using Zandrel.Core.SecondChance.Infrastructure;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.TurnBased.Contexts;

namespace Zandrel.Presentation.Screens.Cartridge.Presentation;

public sealed class CartridgePresenter(
    ICartridgeView view,
    GameMode gameMode,
    string referral,
    IAudioContext audioContext,
    ICartridgeHost host,
    IWalletApi walletApi,
    Maybe<IMatchStatus> matchStatus,
    ISecondChanceRepository secondChanceRepository,
    IReadOnlyList<CartridgeAdapter> cartridgeAdapters,
    IErrorPopupProvider errorPopupProvider)
{
    private readonly Disposer _walletRead = new();

    /// <summary>
    /// Null when no adapter serves the mode, and then Play and StopListening are both skipped.
    /// </summary>
    private CartridgeAdapter? Adapter => cartridgeAdapters.FirstOrDefault(adapter => adapter.GameMode() == gameMode);

    public void OnStart() => InitCartridge();

    public void InitCartridge()
    {
        secondChanceRepository.Reset();
        audioContext.StopAllSounds();
        // One value only, or a later change of the wallet would start the game again. OnDestroy
        // cancels a read that is still pending, so no game starts on a screen that has gone.
        walletApi.Wallet().Take(1).Subscribe(wallet => PlayCartridge(wallet.Coins), ShowWalletError).AddTo(_walletRead);
    }

    public void OnDestroy()
    {
        _walletRead.Dispose();
        Adapter?.StopListening();
        secondChanceRepository.Reset();
    }

    private void PlayCartridge(int coins) => Adapter?.Play(host, view, matchStatus, coins, referral, OnCloseGame);

    private void ShowWalletError(Exception error) =>
        errorPopupProvider.OpenInAppErrorPopUp(error, "CartridgeWallet", "TID_error", "TID_exception_fallback", "TID_continue_", OnCloseGame);

    private void OnCloseGame()
    {
        view.NavigateToHome();
        secondChanceRepository.Reset();
        audioContext.PlayDashboardMusic();
    }
}
