using ViewNavigator.Infrastructure.Behaviours;
using ViewNavigator.Infrastructure.Services;

namespace Zandrel.Presentation.Screens.Loading.EngineDelivery;

/// <summary>A small spinner in a corner, for a wait that doesn't stop the player.</summary>
public sealed class AsyncSpinnerLoadingView : EngineView;

public static class AsyncSpinnerLoadingProvider
{
    public static AsyncSpinnerLoadingView View() => ViewSettingsProvider.Popup<AsyncSpinnerLoadingView>("AsyncSpinnerLoadingView");
}
