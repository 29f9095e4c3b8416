using Zandrel.Core.Progressions;

namespace Zandrel.Core.Collectibles;

public interface IUnlockedCollectibleItemService
{
    /// <summary>The item of each level-up from now on. Past the last collection there are none.</summary>
    IObservable<UnlockedCollectibleItemInfo> GetUnlockedCollectibleItemInfo();
}

public sealed class UnlockedCollectibleItemService(
    ProgressionService progression, GetCollectionItemProgress itemProgress, GetCollectionFromXp collections, ICollectionItemProvider items)
    : IUnlockedCollectibleItemService
{
    public IObservable<UnlockedCollectibleItemInfo> GetUnlockedCollectibleItemInfo() => progression.Stream
        .OfType<LevelIncreased>()
        .Where(levelUp => HasUnlockedItemAt(levelUp.LevelNumber))
        .SelectMany(GetUnlockedCollectibleItem);

    private bool HasUnlockedItemAt(int level) => UnlockedIndexAt(level) != UnlockedIndexAt(level - 1);

    private int UnlockedIndexAt(int level) => itemProgress.GetUnlockedIndex(collections.GetCurrent(level), level);

    private IObservable<UnlockedCollectibleItemInfo> GetUnlockedCollectibleItem(LevelIncreased levelUp)
    {
        // The item is the prize for the level just finished, which may have been its collection's last.
        var collectionId = collections.GetCurrent(levelUp.LevelNumber - 1);
        var index = itemProgress.GetUnlockedIndex(collectionId, levelUp.LevelNumber);
        return items.Get(collectionId, index).Select(item => new UnlockedCollectibleItemInfo(levelUp.LevelNumber, collectionId, item, index));
    }
}
