/*
 * Runs the Apple sign-in actions against a FakeApple and checks how a revoked credential and
 * failed logins come out. The constructor puts the fake in the provider before a test asks for an
 * action; the scripted backend runs what they return.
 */
using Quiddlet.Game.Tests.Foundation;
using Zandrel.AppleSignIn;
using Zandrel.AppleSignIn.Core;
using Zandrel.AppleSignIn.Infrastructure;
using Zandrel.Core.Providers;

namespace Quiddlet.Game.Tests.Backend;

public sealed class AppleSignInTests : IDisposable
{
    private readonly ScriptedBackend _backend = new();
    private readonly FakeApple _apple = new();

    public AppleSignInTests() => Provider.Set<ISignInWithApple>(_apple);

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void A_revoked_credential_is_found_at_the_start_and_forgotten()
    {
        // Signing in first gives the check at the start a credential to ask about.
        _backend.Await(AppleSignInActionProvider.ProvideSignIn().Execute());
        _apple.State = CredentialState.Revoked;

        AppleSignInModule.Init();
        _backend.Step(2);

        Assert.Single(AppleSignInActionProvider.ProvideCredentialsRevoked().Observe().Record());
        // The fake would still answer Revoked, so NotFound can only mean that the stored user is
        // gone.
        Assert.Equal(CredentialState.NotFound, _backend.Await(AppleSignInActionProvider.ProvideGetCredentialState().Execute()));
    }

    [Fact]
    public void A_cancellation_is_told_from_a_fault()
    {
        var signIn = AppleSignInActionProvider.ProvideSignIn().Execute();

        // The same sign-in is awaited twice, as the fake asks for its reply at each login.
        _apple.Reply = () => new("error 1001", null);
        Assert.True(Assert.Throws<SignInError>(() => _backend.Await(signIn)).UserCancelled());

        _apple.Reply = () => throw new TimeoutException();
        Assert.IsType<TimeoutException>(Assert.Throws<SignInError>(() => _backend.Await(signIn)).InnerException);
    }
}
