using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Presentation.Screens.Loading.EngineDelivery;

/// <summary>The blocking spinner that a screen opens over itself, as an overlay, while it waits for the backend.</summary>
public sealed class SpinnerLoadingView : EngineView
{
    /// <summary>Does nothing when the spinner isn't up.</summary>
    public void Close() => DismissOverlay();
}

public static class SpinnerLoadingProvider
{
    public static SpinnerLoadingView View() => ViewSettingsProvider.Popup<SpinnerLoadingView>("SpinnerLoadingView");
}
