/*
 * Celebrates a won match in an overlay with the player's portrait, a sound and the coins counting
 * up. Callers set the callback and the closing transition through the chained With methods.
 * Loading wires the button and portrait, and appearing starts the sound and coins.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Infrastructure.Behaviours;
using Zandrel.Presentation.Audio;
using Zandrel.Presentation.Popups.Shared;

namespace Zandrel.Presentation.Popups.WinMatchPopupView.EngineDelivery.Views;

public sealed class WinMatchPopupView(WinnerWidgets widgets) : EngineView
{
    private Action? _onClose;
    private ITransition? _closeTransition;

    public WinMatchPopupView WithParameters(Action onClose)
    {
        _onClose = onClose;
        return this;
    }

    public WinMatchPopupView WithCloseTransition(ITransition transition)
    {
        _closeTransition = transition;
        return this;
    }

    /// <summary>
    /// Only dismisses the overlay; the callback waits for DidUnload.
    /// </summary>
    public void Close() => DismissOverlay(_closeTransition);

    protected override void DidLoad()
    {
        RegisterLifeCycleSubscriptions(widgets.CloseButton.OnClickAsObservable().Subscribe(_ => Close()));
        widgets.ShowPlayer();
    }

    protected override void DidAppear()
    {
        Sfx.Play("WinMatch");
        RegisterLifeCycleSubscriptions(widgets.ShowCoins());
    }

    /// <summary>
    /// Run on unload rather than from the button, so it does not depend on which way the popup was
    /// closed.
    /// </summary>
    protected override void DidUnload() => _onClose?.Invoke();
}
