/*
 * Sends the identity calls to the game services, turning certain statuses into exceptions and
 * reply bodies into results. Config.GameServicesUrl is read at each call, so a changed URL holds
 * from the next one.
 */
using PlatformLogin.Login.Domain;
using Zandrel.Json;
using Zandrel.Platform.Users.Domain;
using Zandrel.Platform.Users.Domain.Errors;
using Zandrel.PlatformLogin;
using Zandrel.Web.Client;
using Zandrel.Web.Client.ReactiveExtensions;

namespace Zandrel.Platform.Users.Infrastructure;

public sealed class PlatformUsersService(IWebClient webClient) : IUsersService
{
    /// <summary>
    /// Two statuses get exceptions of their own, so a caller can tell refused credentials from an
    /// identity that another user holds. Both checks come before the body is read as a
    /// LinkAccountResponse.
    /// </summary>
    public IObservable<LinkAccountResponse> LinkAccount(LinkAccountRequest request) => webClient.Post($"{Config.GameServicesUrl}/link")
        .Send(IdentityBody(request.UserId, request.Provider, request.ProviderUserId).Add("credentials", request.Credentials))
        .ThrowOn(HttpStatusCode.Unauthorized, _ => new UnauthorizedException())
        .ThrowOn(HttpStatusCode.Conflict, _ => new IdentityAlreadyExists())
        .Select(response => response.BodyAs<LinkAccountResponse>());

    public IObservable<UnlinkAccountResponse> UnlinkAccount(UnlinkAccountRequest request) => webClient.Post($"{Config.GameServicesUrl}/unlink")
        .Send(IdentityBody(request.UserId, request.Provider, request.ProviderUserid))
        .Select(response => response.BodyAs<UnlinkAccountResponse>());

    /// <summary>
    /// The Any400 group as a whole is reported as an identity that was not found; otherwise the
    /// result is the userId field alone.
    /// </summary>
    public IObservable<string> GetUserId(GetUserIdFromIdentityRequest request) => webClient
        .Get($"{Config.GameServicesUrl}/users/provider/:provider/providerUserId/:providerUserId")
        .ReplacePathParam(":provider", request.Provider)
        .ReplacePathParam(":providerUserId", request.ProviderUserid)
        .Send()
        .ThrowOn(HttpStatusCode.Any400, _ => new IdentityNotFoundException())
        .Select(response => JsonObject.FromJson(response.Body).GetString("userId"));

    /// <summary>
    /// Link and unlink share these three fields; link adds the credentials to the object returned.
    /// </summary>
    private static JsonObject IdentityBody(string userId, string provider, string providerUserId) =>
        JsonObject.Create().Add("userId", userId).Add("provider", provider).Add("providerUserId", providerUserId);
}
