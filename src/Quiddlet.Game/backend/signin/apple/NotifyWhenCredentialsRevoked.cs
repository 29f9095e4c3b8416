using Zandrel.AppleSignIn.Core;

namespace Zandrel.AppleSignIn.Actions;

/// <summary>Forgets the Apple user if Apple has revoked the credential. The player stays logged in to the game.</summary>
public sealed class NotifyWhenCredentialsRevoked(AppleSignInService service)
{
    public void Execute() => service.GetCredentialState()
        .Where(state => state == CredentialState.Revoked)
        .Subscribe(_ => Revoke(), error => Log.Warning($"The Apple credential can't be checked: {error}"));

    private void Revoke()
    {
        service.NotifyCredentialsRevoked();
        service.Logout();
    }
}
