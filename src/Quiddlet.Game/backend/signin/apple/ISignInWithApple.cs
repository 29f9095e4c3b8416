using Zandrel.AppleSignIn.Core;
using UserInfo = Zandrel.AppleSignIn.Core.UserInfo;

namespace Zandrel.AppleSignIn.Infrastructure;

/// <summary>The two calls that the game makes of the device's Sign in with Apple. Each calls back once, on the main thread.</summary>
public interface ISignInWithApple
{
    void Login(Action<AppleLoginReply> callback);

    void GetCredentialState(string userId, Action<CredentialState> callback);
}

/// <summary>Either an error text or the user.</summary>
public sealed record AppleLoginReply(string? Error, UserInfo? User);

/// <summary>A device that doesn't have the facility, as every desktop is.</summary>
public sealed class UnavailableSignInWithApple : Component, ISignInWithApple
{
    public void Login(Action<AppleLoginReply> callback) => callback(new("Sign in with Apple is not available on this device.", null));

    public void GetCredentialState(string userId, Action<CredentialState> callback) => callback(CredentialState.NotFound);
}
