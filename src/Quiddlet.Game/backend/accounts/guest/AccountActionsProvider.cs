/*
 * Hands out CreateOrGetAccount through Provider, built on the user profile service.
 */
using Zandrel.Core.Providers;

namespace Zandrel.Core.Accounts.Actions;

public static class AccountActionsProvider
{
    public static CreateOrGetAccount CreateOrGetAccount() =>
        Provider.GetOrInstanciate(() => new CreateOrGetAccount(ServiceProvider.UserProfileService()));
}
