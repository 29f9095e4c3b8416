using Zandrel.Core.Profiles.Domain;

namespace Zandrel.TurnBased.Infrastructure.Providers;

/// <summary>Keeps every card for the run. A known one is yielded during the subscription itself.</summary>
public sealed class CachedProfiles(IProfiles source) : IProfiles
{
    private readonly Dictionary<string, Profile> _profiles = [];

    public IObservable<Profile> Get(string userId) =>
        _profiles.TryGetValue(userId, out var known) ? Observable.Return(known) : source.Get(userId).Do(profile => _profiles[userId] = profile);
}
