using Zandrel.Core.Providers;

namespace Zandrel.Facebook.Infrastructure;

public static class FacebookProvider
{
    // Seam(backend): the profile dialog
    public static IFacebookSdk Sdk() => Provider.GetOrInstanciate<IFacebookSdk>(() => new DesktopFacebookSdk(Provider.Get<IProfileDialog>()!));
}
