/*
 * Tells whether a collection lies ahead of the player's level or behind it.
 */
using Zandrel.Core.Progressions;

namespace Zandrel.Core.Collectibles;

/// <summary>A collection that is neither locked nor completed is the current one.</summary>
public sealed class GetCollectionProgressStatus(GetCollectionFromXp collections, ProgressionService progression)
{
    public bool IsLocked(CollectionId collectionId) => IsLocked(collectionId, progression.Current.Number);

    /// <summary>
    /// Compares enum order, which is also collecting order. ComingSoon stays locked even when it is
    /// the current one.
    /// </summary>
    public bool IsLocked(CollectionId collectionId, int level) => collectionId == CollectionId.ComingSoon || collectionId > collections.GetCurrent(level);

    public bool IsCompleted(CollectionId collectionId) => IsCompleted(collectionId, progression.Current.Number);

    /// <summary>
    /// Level 5 is the last of FortuneTeller and still belongs to it, so it is completed from level
    /// 6 on.
    /// </summary>
    public bool IsCompleted(CollectionId collectionId, int level) =>
        collectionId != CollectionId.ComingSoon && collections.GetLastLevel(collectionId) < level;
}
