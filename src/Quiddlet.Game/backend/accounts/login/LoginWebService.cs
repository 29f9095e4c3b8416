/*
 * Posts a login and yields the parsed reply. The device token is looked up by the request's
 * provider and id, and a new one is kept under the same pair. Storing the user and the session
 * tokens is left to LoginWithPlatform.
 */
using System.Text.Json;
using PlatformLogin.Login.Domain;
using Zandrel.Json;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.Web.Client;
using Zandrel.Web.Client.ReactiveExtensions;

namespace Zandrel.PlatformLogin.Login.Infrastructure;

/// <summary>Sends the login with the token by which the backend knew this device at the account's last sign-in, and keeps the one it hands back.</summary>
public sealed class LoginWebService(IWebClient webClient, DeviceTokens devices) : ILoginService
{
    public IObservable<LoginResponse> Login(LoginRequest request)
    {
        var post = webClient.Post($"{Config.GameServicesUrl}/users/login");
        // An account with no token here is sent without the header.
        if (devices.For(request.Provider, request.ProviderId) is { HasValue: true } known) post = post.PutHeaders(DeviceTokens.Header, known.Value);

        // Body and device token come from one response and travel as a pair, so a refused login or
        // an unreadable body leaves the kept token alone. Only a JsonException is wrapped; other
        // errors pass unchanged.
        return post
            .Send(JsonObject.Create()
                .Add("provider", request.Provider)
                .Add("providerUserId", request.ProviderId)
                .Add("userId", request.UserId)
                .Add("credentials", request.Credentials)
                .Add("userMetadata", request.Metadata))
            .ThrowOn(HttpStatusCode.Unauthorized, _ => new UnauthorizedException())
            .Select(response => (Reply: response.BodyAs<LoginResponse>(), Device: response.Headers.GetValueOrDefault(DeviceTokens.Header)))
            .Do(login =>
            {
                // A missing header gives null, and neither null nor an empty value replaces the
                // token already kept.
                if (login.Device is { Length: > 0 } device) devices.Keep(request.Provider, request.ProviderId, device);
            })
            .Select(login => login.Reply)
            .SelectError(error => error is JsonException ? new Exception("Error in DeserializeObject LoginResponse", error) : error);
    }
}
