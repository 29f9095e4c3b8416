/*
 * Gives the main application the current user as an action, by passing on what IUserProfileService
 * holds; None comes back unchanged.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Core.MainApplication.Actions;

public interface IGetUserProfile
{
    Maybe<User> Execute();
}

public sealed class GetUserProfile(IUserProfileService userProfileService) : IGetUserProfile
{
    public Maybe<User> Execute() => userProfileService.Get();
}
