using Zandrel.Core.Lives.Domain;

namespace Zandrel.Core.Lives.Infrastructure;

public sealed class MemoryUserLives
{
    private UserLive? _userLive;

    /// <summary>For whatever runs after the synchronisation, where missing lives are a mistake.</summary>
    public UserLive Current => _userLive ?? throw new InvalidOperationException("The player's lives have not been loaded yet");

    /// <summary>Null until the lives have been loaded.</summary>
    public UserLive? Get() => _userLive;

    public void Put(UserLive userLive) => _userLive = userLive;
}
