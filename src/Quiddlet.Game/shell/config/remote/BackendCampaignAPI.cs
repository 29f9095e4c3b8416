/*
 * Posts the player's state to the backend under the account id and gives back the campaign name,
 * which CampaignService stores and interprets.
 */
using Zandrel.Core.Http;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Json;

namespace Zandrel.Core.Settings;

public interface ICampaignAPI
{
    /// <summary>Asks which A/B campaign the player is in.</summary>
    IObservable<string> Postulate();
}

public sealed class BackendCampaignAPI(IUserProfileService userProfileService, ILoggedUserInfoRepository loggedUserInfo) : ICampaignAPI
{
    /// <summary>
    /// A reply without a campaign gives "", so CampaignService ends with an empty Campaign rather
    /// than null.
    /// </summary>
    public IObservable<string> Postulate() => userProfileService.GetAccountId()
        .SelectMany(id => HttpBuilder.Post(ServerAddresses.Backend + "/users/{0}/campaign/postulate", Body(), id).Send())
        .Select(response => response.BodyAs<Reply>().Campaign ?? "");

    /// <summary>
    /// The backend is told "new" or "existing" according to the logged user's IsNew.
    /// </summary>
    private string Body() => JsonObject.Create().Add("lifeState", loggedUserInfo.Get().IsNew ? "new" : "existing").ToString();

    internal sealed record Reply(string? Campaign);
}
