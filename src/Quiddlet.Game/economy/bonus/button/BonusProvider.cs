/*
 * Builds a BonusPresenter for the given view from the shared services. Each call makes a new one,
 * which the view owns and disposes.
 */
using Zandrel.Presentation.Screens.Bonus.Presentation;

namespace Zandrel.Presentation.Screens.Bonus.Provider;

public static class BonusProvider
{
    public static BonusPresenter Presenter(IBonusView view) => new(
        view,
        ServiceProvider.BonusService(),
        ServiceProvider.Feature(),
        ServiceProvider.UserWallet(),
        new NotifyEventAdapter(EventsProvider.NotifyEvent()),
        ServiceProvider.AdsService(),
        ServiceProvider.ErrorPopupProvider());
}
