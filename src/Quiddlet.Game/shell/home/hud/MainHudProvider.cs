/*
 * Builds a new HUD presenter at each call, joining the given view to services from
 * ServiceProvider.
 */
using Zandrel.Presentation.Modules.MainHud.Presentation;

namespace Zandrel.Presentation.Modules.MainHud.EngineDelivery;

public static class MainHudProvider
{
    public static MainHudPresenter Presenter(IMainHudView view) =>
        new(view, ServiceProvider.UserProfileService(), ServiceProvider.Profiles(), ServiceProvider.ProgressionService());
}
