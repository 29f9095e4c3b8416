using Zandrel.FacebookLogin.Infrastructure;

namespace Zandrel.Facebook.Infrastructure;

public sealed class FacebookLoginButton : Component
{
    public required Button FacebookButton { get; init; }

    public IReadOnlyList<string> Permissions { get; init; } = [""];

    public IObservable<Unit> OnFacebookButtonClicked() => FacebookButton.OnClickAsObservable();

    /// <summary>Starts a login at each press. The first one that fails or is cancelled ends the stream.</summary>
    public IObservable<FaceboolLoginInfo> OnFacebookButtonLoggedIn() =>
        OnFacebookButtonClicked().SelectMany(_ => new FacebookLoginFlow(Permissions).LogIn());
}
