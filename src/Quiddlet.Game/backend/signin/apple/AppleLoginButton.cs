using Zandrel.AppleSignIn;

namespace Zandrel.Apple;

public sealed record AppleLoginInfo(string UserId, string Email, string DisplayName, string Token);

/// <summary>Signs in at each press. Failures come as values, so neither stream ever ends.</summary>
public sealed class AppleLoginButton(Button button) : Component
{
    private readonly Subject<AppleLoginInfo> _loggedIn = new();
    private readonly Subject<Exception> _failed = new();
    private readonly Disposer _subscriptions = new();

    public void Load() => OnLogging().Subscribe(_ => LoginWithApple()).AddTo(_subscriptions);

    public void Unload() => _subscriptions.Dispose();

    public IObservable<Unit> OnLogging() => button.OnClickAsObservable();

    public IObservable<AppleLoginInfo> OnLoggedIn() => _loggedIn;

    public IObservable<Exception> OnLoginError() => _failed;

    private void LoginWithApple() => AppleSignInActionProvider.ProvideSignIn().Execute()
        .Select(result => result.UserInfo)
        .Subscribe(user => _loggedIn.OnNext(new AppleLoginInfo(user.UserId, user.Email, user.DisplayName, user.IdToken)), _failed.OnNext)
        .AddTo(_subscriptions);
}
