using Zandrel.AppleSignIn.Core;

namespace Zandrel.AppleSignIn.Actions;

public sealed class SignIn(AppleSignInService service)
{
    public IObservable<SignInResult> Execute() => service.SignIn();
}

public sealed class GetCredentialState(AppleSignInService service)
{
    public IObservable<CredentialState> Execute() => service.GetCredentialState();
}

public sealed class Logout(AppleSignInService service)
{
    public void Execute() => service.Logout();
}

public sealed class CredentialsRevoked(AppleSignInService service)
{
    public IObservable<Unit> Observe() => service.GetOnCredentialsRevoked();
}
