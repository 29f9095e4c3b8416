using Zandrel.Core.Progressions;

namespace Zandrel.Core.Collectibles;

/// <summary>Which items of a collection the player has at a level, and which comes next.</summary>
public sealed class GetCollectionItemProgress(ProgressionService progression, GetCollectionProgressStatus status, GetCollectionFromXp collections)
{
    public const int NoItem = -1;

    public int GetUnlockedIndex(CollectionId collectionId) => GetUnlockedIndex(collectionId, progression.Current.Number);

    /// <summary>The highest index that is unlocked, or <see cref="NoItem"/>.</summary>
    public int GetUnlockedIndex(CollectionId collectionId, int level) => collectionId.CompareTo(collections.GetCurrent(level)) switch
    {
        < 0 => Collection.ItemsPerCollection - 1,
        > 0 => NoItem,
        _ => GetIndexToUnlock(collectionId, level) - 1,
    };

    public int GetIndexToUnlock(CollectionId collectionId) => GetIndexToUnlock(collectionId, progression.Current.Number);

    /// <summary>The item that the next level-up wins, or <see cref="NoItem"/> when it is in another collection.</summary>
    public int GetIndexToUnlock(CollectionId collectionId, int level) =>
        collectionId == collections.GetCurrent(level) ? (level - 1) % Collection.ItemsPerCollection : NoItem;

    public bool IsLocked(CollectionId collectionId, int index) => IsLocked(collectionId, index, progression.Current.Number);

    public bool IsLocked(CollectionId collectionId, int index, int level) =>
        status.IsLocked(collectionId, level) || (collectionId == collections.GetCurrent(level) && GetUnlockedIndex(collectionId, level) < index);
}
