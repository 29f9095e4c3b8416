using Zandrel.Core.Profiles.Domain;

namespace Zandrel.Core.MainApplication.Actions;

public sealed class LogoutProfile(IUserProfileService userProfileService)
{
    // Seam(economy): take IWalletApi and Clear() it on each value
    public IObservable<Unit> Execute() => userProfileService.Logout();
}
