using Zandrel.AppleSignIn.Actions;
using Zandrel.AppleSignIn.Core;
using Zandrel.Core.Providers;
using Logout = Zandrel.AppleSignIn.Actions.Logout;

namespace Zandrel.AppleSignIn;

public static class AppleSignInActionProvider
{
    private static AppleSignInService Service => AppleSignInServiceProvider.ProvideAppleSignInService();

    public static SignIn ProvideSignIn() => Provider.GetOrInstanciate(() => new SignIn(Service));

    public static NotifyWhenCredentialsRevoked ProvideNotifyWhenCredentialsRevoked() =>
        Provider.GetOrInstanciate(() => new NotifyWhenCredentialsRevoked(Service));

    public static GetCredentialState ProvideGetCredentialState() => Provider.GetOrInstanciate(() => new GetCredentialState(Service));

    public static Logout ProvideLogout() => Provider.GetOrInstanciate(() => new Logout(Service));

    public static CredentialsRevoked ProvideCredentialsRevoked() => Provider.GetOrInstanciate(() => new CredentialsRevoked(Service));
}
