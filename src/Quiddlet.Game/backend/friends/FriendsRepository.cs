/*
 * Keeps the last friend list in memory. Going through a set drops duplicates by provider and id,
 * the first one staying.
 */
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

public interface IFriendsRepository
{
    /// <summary>Replaces the friends.</summary>
    void PutAll(List<Friend> friends);

    List<Friend> GetAll();
}

public sealed class InMemoryFriendsRepository : IFriendsRepository
{
    private HashSet<Friend> _friends = [];

    public void PutAll(List<Friend> friends) => _friends = [.. friends];

    /// <summary>
    /// Makes a new list each time, so callers can change theirs without touching the set.
    /// </summary>
    public List<Friend> GetAll() => [.. _friends];

    public IObservable<List<Friend>> GetAllAsync() => CreateObservable.FromFunction(GetAll);
}
