/*
 * Fetches a profile from the backend on behalf of the logged-in account. The account id is
 * obtained first, since it is part of the request path, and the response body is then read as a
 * Profile. Nothing is cached here.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.TurnBased.Infrastructure.Providers;

public sealed class BackendProfiles(IUserProfileService userProfileService) : IProfiles
{
    /// <summary>Empty while nobody is logged in.</summary>
    public IObservable<Profile> Get(string userId) => userProfileService.GetAccountId()
        .Where(account => account.Length > 0)
        .SelectMany(account => HttpBuilder.Get(ServerAddresses.Backend + "/users/{0}/profile/{1}", account, userId).Send())
        .Select(response => response.BodyAs<Profile>());
}
