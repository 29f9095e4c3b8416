namespace Zandrel.AppleSignIn.Core;

public sealed class UserInfo(string userId, string email, string displayName, string idToken)
{
    public string UserId { get; } = userId;

    public string Email { get; } = email;

    public string DisplayName { get; } = displayName;

    public string IdToken { get; } = idToken;
}

public sealed record SignInResult(UserInfo UserInfo);

public enum CredentialState { Revoked, Authorized, NotFound }
