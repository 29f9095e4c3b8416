/*
 * Sends the backend requests that add a push token to a user or remove it.
 */
using Zandrel.Json;
using Zandrel.Platform.Notifications.Domain;
using Zandrel.Web.Client;

namespace Zandrel.Platform.Notifications.Infrastructure;

public sealed class NotificationsTokenClient(string baseUrl, IWebClient webClient) : INotificationsClient
{
    private const string RegisterEndpoint = "/users/:userId/push-notifications/tokens";
    private const string UnregisterEndpoint = "/users/:userId/push-notifications/tokens/:token";

    /// <summary>
    /// The placeholder names must match those in the endpoint constants, or the path keeps its
    /// literal ":userId". The token travels in the body here, with the provider fixed as
    /// "firebase".
    /// </summary>
    public IObservable<HttpWebResponse> Register(RegisterNotificationsTokenRequest request) => webClient.Post(baseUrl + RegisterEndpoint)
        .ReplacePathParam(":userId", request.UserId)
        .Send(JsonObject.Create().Add("token", request.Token).Add("platform", request.Platform).Add("provider", "firebase"));

    /// <summary>
    /// The token is part of the path here, so it needs a replacement of its own.
    /// </summary>
    public IObservable<HttpWebResponse> Unregister(UnregisterNotificationsTokenRequest request) => webClient.Delete(baseUrl + UnregisterEndpoint)
        .ReplacePathParam(":userId", request.UserId)
        .ReplacePathParam(":token", request.Token)
        .Send();
}
