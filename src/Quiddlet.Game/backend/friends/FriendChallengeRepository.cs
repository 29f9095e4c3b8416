namespace Zandrel.Core.Friends;

/// <summary>The inviter whose invitation was just accepted, until the dashboard offers to challenge them.</summary>
public interface IFriendChallengeRepository
{
    void Set(string? friendId);

    Maybe<string> Get();

    void Reset();
}

public sealed class InMemoryFriendChallengeRepository : IFriendChallengeRepository
{
    private string? _friendId;

    public void Set(string? friendId) => _friendId = friendId;

    public Maybe<string> Get() => _friendId.ToMaybe();

    public void Reset() => _friendId = null;
}
