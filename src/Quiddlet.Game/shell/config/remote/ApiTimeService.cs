/*
 * Offers two clocks: the backend's, which costs a request and can fail, and Clock's, which answers
 * at once.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Json;

namespace Zandrel.Core.Settings;

public interface IApiTimeService
{
    /// <summary>The backend's clock, which the player can't set.</summary>
    IObservable<DateTime> GetUtcNow();

    DateTime GetLocalUtcNow();
}

public sealed class ApiTimeService(IUserProfileService userProfileService) : IApiTimeService
{
    /// <summary>
    /// The account id comes first because it is part of the address. The reply counts milliseconds
    /// from the Unix epoch, so 1500 means 1.5 seconds after it.
    /// </summary>
    public IObservable<DateTime> GetUtcNow() => userProfileService.GetAccountId()
        .SelectMany(id => HttpBuilder.Get(ServerAddresses.Backend + "/users/{0}/utcTime", id).Send())
        .Select(response => DateTime.UnixEpoch.AddMilliseconds(response.BodyAs<JsonObject>().GetObject<double>("time")));

    public DateTime GetLocalUtcNow() => Clock.UtcNow;
}
