/*
 * Answers which collection a level falls in, which collections lie beside it, and which levels it
 * spans.
 */
namespace Zandrel.Core.Collectibles;

public interface IGetCollectionFromXp
{
    CollectionId GetCurrentIgnoreComingSoon();

    CollectionId GetCurrent();

    CollectionId GetCurrent(int level);

    CollectionId GetNext(CollectionId current);

    CollectionId GetPrevious(CollectionId current);

    int GetStartingLevel(CollectionId collectionId);

    int GetLastLevel(CollectionId collectionId);
}
