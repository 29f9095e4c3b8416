using Zandrel.AppRater.Configuration;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Popups.AppRater.EngineDelivery;

namespace Zandrel.AppRater.Domain.Providers;

/// <summary>A desktop has no rate dialog of its own, so the game draws one. It leads to the store page that the settings name.</summary>
public sealed class AppRaterDesktop : AttemptCountingAppRater
{
    protected override void Show(AppRaterData data)
    {
        if (NavigationService.IsActive<RateDialogView>()) return;

        NavigationService.GetOrCreateInstance<RateDialogView>()
            .WithParameters(data, onRate: () => App.OpenUrl(QdxSettings.GetStringOrDefault("StorePageUrl")))
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY, destroyOnUnload: true);
    }
}
