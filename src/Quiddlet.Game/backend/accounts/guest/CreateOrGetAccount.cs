using Zandrel.Core.Analytics;
using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Core.Accounts.Actions;

public sealed class CreateOrGetAccount(IUserProfileService userProfileService)
{
    /// <summary>Yields the account's id once its tokens are fresh.</summary>
    public IObservable<string> Execute() => userProfileService.GetOrCreateAccount()
        .Select(account => account.Id)
        .SelectError(error => new InitializationException("CreateOrGetAccount", error));
}
