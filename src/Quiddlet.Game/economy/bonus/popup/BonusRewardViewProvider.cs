/*
 * Gets the bonus popup by its settings name and builds its presenter. The view's constructor calls
 * Presenter with itself, so a popup from View already has its presenter.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Popups.BonusReward.EngineDelivery;
using Zandrel.Presentation.Popups.BonusReward.Presentation;

namespace Zandrel.Presentation.Popups.BonusReward.Providers;

public static class BonusRewardViewProvider
{
    public static BonusRewardView View() => ViewSettingsProvider.Popup<BonusRewardView>("BonusRewardPopUp");

    public static BonusRewardPresenter Presenter(IBonusRewardView view) =>
        new(view, ServiceProvider.AdsService(), new NotifyEventAdapter(EventsProvider.NotifyEvent()), ServiceProvider.BonusService());
}
