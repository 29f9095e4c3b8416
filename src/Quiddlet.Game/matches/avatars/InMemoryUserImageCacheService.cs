/*
 * Keeps avatars in memory by user id, in the order in which they were added.
 */
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;

namespace Zandrel.TurnBased.EngineDelivery.Avatar.Infrastructure;

/// <summary>When it is full, the oldest entry makes room.</summary>
public sealed class InMemoryUserImageCacheService(int cacheLimit) : IUserImageCacheService
{
    private readonly OrderedDictionary<string, Domain.Avatar> _avatars = [];

    public IObservable<Domain.Avatar> GetFor(string id) => Observable.Defer(() => _avatars.Lookup(id).ToObservable());

    public IObservable<Unit> Cache(string id, Domain.Avatar avatar) => CreateObservable.FromAction(() =>
    {
        // An id already held keeps its avatar and its place, so caching it again doesn't delay its
        // removal. With a limit of 20, the 21st user pushes out the first.
        if (_avatars.TryAdd(id, avatar) && _avatars.Count > cacheLimit)
            _avatars.RemoveAt(0);
    });
}
