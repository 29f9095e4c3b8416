namespace Zandrel.AppleSignIn.Core;

public interface AppleSignInService
{
    IObservable<SignInResult> SignIn();

    IObservable<CredentialState> GetCredentialState();

    void NotifyCredentialsRevoked();

    /// <summary>A late subscriber still hears of the last revocation.</summary>
    IObservable<Unit> GetOnCredentialsRevoked();

    void Logout();
}
