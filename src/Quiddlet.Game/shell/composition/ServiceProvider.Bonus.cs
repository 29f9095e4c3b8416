/*
 * Builds the bonus service from the shared profile, wallet, remote settings, time and preferences
 * services, so it works on the same player state as they do.
 */
using Zandrel.Core.Bonus;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static IBonusService BonusService() => Provider.GetOrInstanciate<IBonusService>(() => new BonusService(
        LoggedUserInfoRepository(),
        PlayerPrefs(),
        UserProfileService(),
        GameSettingsService(),
        TimeService(),
        UserWallet(),
        new NotifyEventAdapter(EventsProvider.NotifyEvent())));
}
