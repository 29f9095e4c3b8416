/*
 * Serves collections from a copy made at construction; asking for an id it lacks throws at the
 * call.
 */
namespace Zandrel.Core.Collectibles;

public sealed class InMemoryCollectionProvider(IReadOnlyDictionary<CollectionId, Collection> collections) : ICollectionProvider
{
    private readonly Dictionary<CollectionId, Collection> _collections = new(collections);

    public IObservable<Collection> Get(CollectionId collectionId) => Observable.Return(_collections[collectionId]);
}
