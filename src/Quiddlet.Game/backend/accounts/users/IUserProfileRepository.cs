/*
 * Holds a single user, hence no id in its calls, and lets GetMyProfile read it. GetMyProfile
 * passes an UnreadableRecordException on to its caller.
 */
namespace Zandrel.PlatformLogin.UserProfiles.Domain;

public interface IUserProfileRepository
{
    void Put(User user);

    /// <exception cref="UnreadableRecordException">The stored user is damaged.</exception>
    Maybe<User> Get();

    void Remove();
}

public sealed class GetMyProfile(IUserProfileRepository repository)
{
    public Maybe<User> Execute() => repository.Get();
}
