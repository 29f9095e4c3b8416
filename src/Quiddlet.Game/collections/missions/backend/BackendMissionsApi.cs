/*
 * Turns the mission calls into HTTP requests and their JSON answers into domain objects. Send
 * finds the account id, which fills {0} in the address, and the mission's progress id fills {1}.
 * Nothing goes out until a caller subscribes.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Missions.Infraestructure;

public sealed class BackendMissionsApi(IUserProfileService userProfileService) : IMissionsApi
{
    private static string HostUrl => ServerAddresses.Backend;

    private static string GetUrl => HostUrl + "/users/{0}/missions";

    private static string ClaimUrl => HostUrl + "/users/{0}/missions/{1}/reward";

    private static string DiscardUrl => HostUrl + "/users/{0}/missions/{1}/discard";

    private static string PublishEventUrl => HostUrl + "/users/{0}/missions/events";

    public IObservable<IReadOnlyList<Mission>> Get() =>
        Send(user => HttpBuilder.Get(GetUrl, user)).Select(response => MissionJson.Read<MissionsDTO>(response.Body).ToMissions());

    public IObservable<Mission> Discard(string userMissionProgressId) => Replace(user => HttpBuilder.Post(DiscardUrl, "{}", user, userMissionProgressId).Kept());

    public IObservable<Mission> Claim(string userMissionProgressId) => Replace(user => HttpBuilder.Post(ClaimUrl, "{}", user, userMissionProgressId).Kept());

    /// <summary>
    /// The answer's body is not read; subscribers learn only that the request succeeded or failed.
    /// </summary>
    public IObservable<Unit> PublishEvent(Event @event) =>
        Send(user => HttpBuilder.Post(PublishEventUrl, MissionJson.Write(EventDTO.From(@event)), user).Kept()).AsUnit();

    /// <summary>
    /// Shared by Claim and Discard, whose answers both hold the one mission that takes the old
    /// one's place.
    /// </summary>
    private IObservable<Mission> Replace(Func<string, HttpBuilder> request) =>
        Send(request).Select(response => MissionJson.Read<MissionDTO>(response.Body).ToMission());

    /// <summary>
    /// Defer asks for the account id at each subscription, so a later one doesn't reuse an id found
    /// when the observable was built.
    /// </summary>
    private IObservable<HttpResponse> Send(Func<string, HttpBuilder> request) =>
        Observable.Defer(userProfileService.GetAccountId).SelectMany(user => request(user).Send());
}
