/*
 * Makes up the catalogue of items from the collection ids alone and serves it from memory.
 */
using Zandrel.Presentation.Modules.Collectibles;

namespace Zandrel.Core.Collectibles;

public sealed class InMemoryCollectionItemProvider : ICollectionItemProvider
{
    /// <summary>
    /// Three real collections of five items give 15 entries, all made at construction. ComingSoon
    /// has none, so Get must handle it before the lookup.
    /// </summary>
    private readonly Dictionary<ItemKey, CollectibleItem> _collectibleItems = Enum.GetValues<CollectionId>()
        .Where(collectionId => collectionId != CollectionId.ComingSoon)
        .SelectMany(collectionId => Enumerable.Range(0, Collection.ItemsPerCollection).Select(index => new ItemKey(collectionId, index)))
        .ToDictionary(key => key, CreateItem);

    /// <summary>
    /// For a real collection an index outside 0 to 4 throws KeyNotFoundException at the call, not
    /// through the stream.
    /// </summary>
    public IObservable<CollectibleItem> Get(CollectionId collectionId, int index) => collectionId == CollectionId.ComingSoon
        ? Observable.Empty<CollectibleItem>()
        : Observable.Return(_collectibleItems[new(collectionId, index)]);

    private static string CreateId(CollectionId collectionId, int index) => $"{collectionId}_{index}";

    private static CollectibleItem CreateItem(ItemKey key)
    {
        // The series number counts from 1 and the item from 0: Farm with index 3 gives
        // TID_qt_series_03_03, and its description adds _desc.
        var name = $"TID_qt_series_{(int)key.CollectionId + 1:D2}_{key.Index:D2}";
        return new(CreateId(key.CollectionId, key.Index), name, name + "_desc");
    }

    private readonly record struct ItemKey(CollectionId CollectionId, int Index);
}
