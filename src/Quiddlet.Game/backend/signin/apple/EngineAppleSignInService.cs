using Zandrel.AppleSignIn.Core;
using Zandrel.AppleSignIn.Core.Repositories;

namespace Zandrel.AppleSignIn.Infrastructure;

public sealed class EngineAppleSignInService(ReactiveSignInWithApple platform, SignInResultRepository repository) : AppleSignInService
{
    private const string Unexpected = "Unexpected error, please see inner exception";

    private readonly ReplaySubject<Unit> _revoked = new(1);

    public IObservable<SignInResult> SignIn() => platform.Login()
        .SelectError(error => new SignInError(Unexpected, error))
        .Select(reply => reply is { Error: null or "", User: { } user }
            ? new SignInResult(user)
            : throw new SignInError(reply.Error ?? Unexpected))
        .Do(result => repository.SaveUserId(result.UserInfo.UserId));

    public IObservable<CredentialState> GetCredentialState() => Observable
        .Defer(() => repository.GetUserId().SelectOrElse(platform.GetCredentialState, () => Observable.Return(CredentialState.NotFound)))
        .SelectError(error => new CredentialStateError(Unexpected, error));

    public void NotifyCredentialsRevoked() => _revoked.OnNext(Unit.Default);

    public IObservable<Unit> GetOnCredentialsRevoked() => _revoked;

    public void Logout() => repository.Clear();
}
