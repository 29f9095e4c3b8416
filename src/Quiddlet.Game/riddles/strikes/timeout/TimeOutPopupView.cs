/*
 * Shows the strikes, stamps the lost one a second later and waits for the close button.
 * WithStrikes has to be called before the popup appears, because DidAppear reads the count. The
 * close callback runs on unloading.
 */
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.Strikes;

namespace Zandrel.Presentation.Popups.TimeOutPopupView.EngineDelivery.Views;

/// <summary>Tells the player that time ran out, with the solution and the strike that it cost.</summary>
public sealed class TimeOutPopupView : EngineView
{
    private Action? _onClose;
    private int _strikes;

    public required Button CloseButton { get; init; }

    public required StrikesContainerView StrikesContainer { get; init; }

    public required Label SolutionText { get; init; }

    public TimeOutPopupView WithCloseCallback(Action onClose)
    {
        _onClose = onClose;
        return this;
    }

    public TimeOutPopupView WithStrikes(int strikes)
    {
        _strikes = strikes;
        return this;
    }

    public TimeOutPopupView WithSolution(string solution)
    {
        SolutionText.Text = solution;
        return this;
    }

    /// <summary>
    /// The same count goes to the reset and to the stamp. At 0 the centre strike starts switched
    /// off and is stamped after a second. Closing earlier cancels the stamp, as both subscriptions
    /// end with the life cycle.
    /// </summary>
    protected override void DidAppear()
    {
        StrikesContainer.ResetStrikes(_strikes);
        RegisterLifeCycleSubscriptions(
            CloseButton.OnClickAsObservable().Subscribe(_ => DismissOverlay(this.GetOverlayTransition())),
            MainThread.Timer(TimeSpan.FromSeconds(1)).Subscribe(_ => StrikesContainer.PlayLastStrike(_strikes)));
    }

    /// <summary>
    /// Called here and not from the button, so the opener is told however the popup is unloaded.
    /// </summary>
    protected override void DidUnload() => _onClose?.Invoke();
}

public static class TimeOutPopupViewProvider
{
    public static TimeOutPopupView View() => ViewSettingsProvider.Popup<TimeOutPopupView>("TimeOutPopupView");
}
