using Zandrel.Facebook.Infrastructure;
using Zandrel.PlatformLogin.Login.Domain;

namespace Zandrel.PlatformLogin.Login.Infrastructure;

/// <summary>The logins that take a single press. Each button is optional.</summary>
public sealed class PlatformLoginView : Component
{
    public FacebookLoginButton? FacebookLoginButton { get; init; }

    public Button? EmailLoginButton { get; init; }

    public TextField? EmailText { get; init; }

    public TextField? EmailPassword { get; init; }

    /// <summary>The logins made from now on. The first failure ends the stream.</summary>
    public IObservable<LoginResponse> Init(string accountId)
    {
        var facebook = FacebookLoginButton?.OnFacebookButtonLoggedIn()
            .Select(user => LoginRequest.ForFacebook(accountId, user.Id, user.AccessToken));
        var email = EmailLoginButton?.OnClickAsObservable()
            .Select(_ => LoginRequest.ForEmail(accountId, EmailText?.Text ?? "", EmailPassword?.Text ?? ""));

        return (facebook ?? Observable.Empty<LoginRequest>())
            .Merge(email ?? Observable.Empty<LoginRequest>())
            .SelectMany(Context.LoginWithPlatform().Execute);
    }
}
