/*
 * Supplies the shared action that starts a match against a bot, creating its event adapter just
 * once, along with the action itself.
 */
using Zandrel.Core.Bots;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    public static StartBotMatch StartBotMatch() => Provider.GetOrInstanciate(() => new StartBotMatch(
        ServiceProvider.PlayerPrefs(),
        ServiceProvider.UserProfileService(),
        ServiceProvider.BotMatchRepository(),
        ServiceProvider.CartridgeMatchServices(),
        ServiceProvider.Feature(),
        new NotifyEventAdapter(EventsProvider.NotifyEvent()),
        ServiceProvider.Matches()));
}
