using Zandrel.Core.Lives.Domain;

namespace Zandrel.Core.Lives.Infrastructure;

public sealed class MemoryUserLives
{
    private UserLive? _userLive;

    /// <summary>Null until the lives have been loaded.</summary>
    public UserLive? Get() => _userLive;

    public void Put(UserLive userLive) => _userLive = userLive;
}
