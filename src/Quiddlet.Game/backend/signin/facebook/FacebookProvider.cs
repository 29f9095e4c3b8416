using Zandrel.Core.Providers;

namespace Zandrel.Facebook.Infrastructure;

public static class FacebookProvider
{
    public static IFacebookSdk Sdk() => Provider.GetOrInstanciate<IFacebookSdk>(() => new DesktopFacebookSdk(new DesktopProfileDialog()));
}
