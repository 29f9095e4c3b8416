/*
 * Keeps at most one won item in memory, between the level-up that adds it and the reader that
 * resets it.
 */
namespace Zandrel.Core.Collectibles;

/// <summary>Holds the item last won until the collections screen shows it.</summary>
public interface WonCollectibleItemRepository
{
    void Add(UnlockedCollectibleItemInfo info);

    /// <summary>
    /// Reading doesn't clear the item; Reset must be called, or it is given again.
    /// </summary>
    Maybe<UnlockedCollectibleItemInfo> Get();

    void Reset();
}

public sealed class InMemoryWonCollectibleItemRepository : WonCollectibleItemRepository
{
    private Maybe<UnlockedCollectibleItemInfo> _won;

    /// <summary>
    /// A newer win replaces one that was not yet shown.
    /// </summary>
    public void Add(UnlockedCollectibleItemInfo info) => _won = Maybe.Some(info);

    public Maybe<UnlockedCollectibleItemInfo> Get() => _won;

    public void Reset() => _won = Maybe<UnlockedCollectibleItemInfo>.None;
}
