/*
 * Builds the three account actions. Each has its own CipherAccountStorage, yet they all work on
 * one record, because its key is a constant. GetAccount copies the services URL when it is built,
 * so that must be set first.
 */
using Zandrel.Accounts.Core.Actions;
using Zandrel.Accounts.Core.Infrastructure;
using Zandrel.Core.Providers;
using Zandrel.PlatformLogin;

namespace Package.Accounts.Infrastructure;

public static class ActionsProvider
{
    public static GetAccount GetAccount() => Provider.GetOrInstanciate(() => new GetAccount(
        new PlatformAccountService(Config.GameServicesUrl, Context.WebClient()), new CipherAccountStorage(), new EmptyNotifier()));

    public static UpdateAccount UpdateAccount() =>
        Provider.GetOrInstanciate(() => new UpdateAccount(new CipherAccountStorage(), new EmptyNotifier()));

    public static DeleteAccount DeleteAccount() =>
        Provider.GetOrInstanciate(() => new DeleteAccount(new CipherAccountStorage(), new EmptyNotifier()));
}
