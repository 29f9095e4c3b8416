/*
 * Celebrates a trinket that also ends the match, with the player's portrait and the worth of a
 * whole match. It is set up through chained With methods before it is shown. Loading wires the
 * button, prize and portrait, and appearing plays the sound and reports the trinket. The close
 * callback runs on unload.
 */
using Package.ViewNavigator.Domain;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Popups.Shared;

namespace Zandrel.Presentation.Popups.WinTrinketAndMatchPopupView.EngineDelivery.Views;

/// <summary>For the trinket that also wins the match.</summary>
public sealed class WinTrinketAndMatchPopupView(WinnerWidgets widgets, Label coinsToWin) : AWinTrinketPopupView
{
    private Action? _onClose;
    private ITransition? _closeTransition;

    public WinTrinketAndMatchPopupView WithActionAfterClose(Action onClose)
    {
        _onClose = onClose;
        return this;
    }

    public WinTrinketAndMatchPopupView WithCloseTransition(ITransition transition)
    {
        _closeTransition = transition;
        return this;
    }

    public WinTrinketAndMatchPopupView WithMatch(Match match)
    {
        // Handed to the base class, as this class keeps no match of its own.
        SetMatch(match);
        return this;
    }

    /// <summary>Has no effect: a winner has them all.</summary>
    public WinTrinketAndMatchPopupView WithEarnedTrinkets(int currentTrinkets) => this;

    /// <summary>
    /// DidAppear does not start the coins, so they count up only once this is called.
    /// </summary>
    public void ShowCoinsHudView() => RegisterLifeCycleSubscriptions(widgets.ShowCoins());

    public void Close() => DismissOverlay(_closeTransition);

    protected override void DidLoad()
    {
        // Both subscriptions are registered with the view's life cycle, so a prize that arrives
        // late does not write to a label that has gone.
        RegisterLifeCycleSubscriptions(
            widgets.CloseButton.OnClickAsObservable().Subscribe(_ => Close()), WinnerWidgets.ShowPrize(coinsToWin, Product.MATCH));
        widgets.ShowPlayer();
    }

    protected override void DidAppear()
    {
        PlaySFX("WinMatch");
        NotifyEventTrinketWon(hasShownTutorial: false);
    }

    protected override void DidUnload() => _onClose?.Invoke();
}
