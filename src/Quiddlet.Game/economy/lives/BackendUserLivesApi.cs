/*
 * Reads and spends lives over HTTP for the current account, whose id fills the placeholder in the
 * address. The reply's remaining seconds become a UTC time by SystemClock.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Lives.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Lives.Infrastructure;

public sealed class BackendUserLivesApi(IUserProfileService userProfileService) : ILivesApi
{
    private static string Address => ServerAddresses.Backend + "/users/{0}/lives";

    /// <summary>
    /// Kept puts the spending on record, so that a failed request can go later.
    /// </summary>
    public IObservable<Unit> Consume() => userProfileService.GetAccountId().SelectMany(id => HttpBuilder.Post(Address, "{}", id).Kept().Send()).AsUnit();

    public IObservable<UserLive> GetLives() => userProfileService.GetAccountId()
        .SelectMany(id => HttpBuilder.Get(Address, id).Send())
        .Select(response => response.BodyAs<UserLivesDTO>().ToModel(new SystemClock()));
}
