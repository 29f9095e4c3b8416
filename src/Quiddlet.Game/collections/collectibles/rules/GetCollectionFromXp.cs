/*
 * Maps levels to collections by plain arithmetic on the enum's order, five levels to each, so
 * reordering CollectionId would move every level range.
 */
using Zandrel.Core.Progressions;

namespace Zandrel.Core.Collectibles;

/// <summary>Which levels belong to which collection.</summary>
public sealed class GetCollectionFromXp(ProgressionService progression) : IGetCollectionFromXp
{
    public CollectionId GetCurrentIgnoreComingSoon() => GetCurrentIgnoreComingSoon(progression.Current.Number);

    /// <summary>Past the last real collection, still that one.</summary>
    public CollectionId GetCurrentIgnoreComingSoon(int level) => GetCurrent(level) is var id and not CollectionId.ComingSoon ? id : CollectionId.Farm;

    public CollectionId GetCurrent() => GetCurrent(progression.Current.Number);

    /// <summary>
    /// Levels count from 1: 1 to 5 give FortuneTeller, 6 to 10 GrabASnack, 11 to 15 Farm, and 16
    /// upwards ComingSoon.
    /// </summary>
    public CollectionId GetCurrent(int level) => At((level - 1) / Collection.LevelsPerCollection);

    public CollectionId GetNext(CollectionId current) => At((int)current + 1);

    public CollectionId GetPrevious(CollectionId current) => At((int)current - 1);

    /// <summary>
    /// GrabASnack has position 1, so it starts at 1 * 5 + 1 = 6 and ends at 10.
    /// </summary>
    public int GetStartingLevel(CollectionId collectionId) => ((int)collectionId * Collection.LevelsPerCollection) + 1;

    public int GetLastLevel(CollectionId collectionId) => GetStartingLevel(collectionId) + Collection.LevelsPerCollection - 1;

    /// <summary>
    /// Clamping makes the ends stick: the one before FortuneTeller is itself, as is the one after
    /// ComingSoon.
    /// </summary>
    private static CollectionId At(int position) => (CollectionId)Math.Clamp(position, 0, (int)CollectionId.ComingSoon);
}
