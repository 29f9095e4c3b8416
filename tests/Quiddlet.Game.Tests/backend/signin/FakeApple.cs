/*
 * Answers Apple sign-in calls at once, within the call itself, with whatever the test has set.
 */
using Zandrel.AppleSignIn.Core;
using Zandrel.AppleSignIn.Infrastructure;

namespace Quiddlet.Game.Tests.Backend;

internal sealed class FakeApple : ISignInWithApple
{
    /// <summary>
    /// A function, so each login asks anew and a test can also make it throw.
    /// </summary>
    public Func<AppleLoginReply> Reply { get; set; } = () => new(null, new("id", "", "", "token"));

    public CredentialState State { get; set; } = CredentialState.Authorized;

    public void Login(Action<AppleLoginReply> callback) => callback(Reply());

    public void GetCredentialState(string userId, Action<CredentialState> callback) => callback(State);
}
