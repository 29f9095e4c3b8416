using Zandrel.Core.Email.Domain;
using Zandrel.Json;
using Zandrel.Web.Client;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Email.Infrastructure;

public sealed class PlatformEmailService(IWebClient webClient, string servicesUrl) : IEmailService
{
    public IObservable<Unit> ResetPassword(string email) => Post("/recover", JsonObject.Create().Add("email", email));

    public IObservable<Unit> ChangePassword(string email, EmailPassword emailPassword) =>
        Post("/change-password", JsonObject.Create().Add("email", email).Add("password", emailPassword.Password));

    private IObservable<Unit> Post(string path, JsonObject body) =>
        webClient.Post(servicesUrl + path).PutHeaders(GameHeaders.ContentType, "application/json").Send(body).AsUnit();
}
