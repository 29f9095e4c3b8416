/*
 * Runs the help popup from opening to closing. DidAppear ties the close button to a presenter,
 * which calls back into Close.
 */
using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;

namespace Presentations.HelpPopup.EngineDelivery.Views;

/// <summary>Says what each power-up does.</summary>
public sealed class HelpPopupView : EngineView
{
    private Action? _onClosed;

    public required Button CloseButton { get; init; }

    public static HelpPopupView View() => ViewSettingsProvider.Popup<HelpPopupView>("HelpPopupView");

    /// <summary>
    /// Returns the view itself for chaining; a second call replaces the first callback.
    /// </summary>
    public HelpPopupView WithCallback(Action onClosed)
    {
        _onClosed = onClosed;
        return this;
    }

    public void Close()
    {
        DismissOverlay();
        _onClosed?.Invoke();
        // Forgotten once run, so closing again later doesn't report twice.
        _onClosed = null;
    }

    protected override void DidAppear()
    {
        var presenter = new HelpPopupViewPresenter(this);
        RegisterLifeCycleSubscriptions(CloseButton.OnClickAsObservable().Subscribe(_ => presenter.OnClosePressed()));
    }
}

public sealed class HelpPopupViewPresenter(HelpPopupView view)
{
    public void OnClosePressed() => view.Close();
}
