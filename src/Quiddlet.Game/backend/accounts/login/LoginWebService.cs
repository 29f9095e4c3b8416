using System.Text.Json;
using PlatformLogin.Login.Domain;
using Zandrel.Json;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.Web.Client;
using Zandrel.Web.Client.ReactiveExtensions;

namespace Zandrel.PlatformLogin.Login.Infrastructure;

public sealed class LoginWebService(IWebClient webClient) : ILoginService
{
    public IObservable<LoginResponse> Login(LoginRequest request) => webClient.Post($"{Config.GameServicesUrl}/users/login")
        .Send(JsonObject.Create()
            .Add("provider", request.Provider)
            .Add("providerUserId", request.ProviderId)
            .Add("userId", request.UserId)
            .Add("credentials", request.Credentials)
            .Add("userMetadata", request.Metadata))
        .ThrowOn(HttpStatusCode.Unauthorized, _ => new UnauthorizedException())
        .Select(response => response.BodyAs<LoginResponse>())
        .SelectError(error => error is JsonException ? new Exception("Error in DeserializeObject LoginResponse", error) : error);
}
