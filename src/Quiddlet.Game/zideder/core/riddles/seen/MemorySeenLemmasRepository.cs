/*
 * Keeps each user's seen ids in memory, in a SeenLemmas made at the user's first Add.
 */
using Zideder.Core.Domain.Lemma;

namespace Package.Zideder.Core.Infrastructure.Lemmas;

public sealed class MemorySeenLemmasRepository : ISeenLemmasRepository
{
    private readonly Dictionary<string, SeenLemmas> _byUser = [];

    public void Add(string userId, string lemmaId)
    {
        _byUser.TryAdd(userId, new SeenLemmas());
        _byUser[userId].Add(lemmaId);
    }

    /// <summary>
    /// A known user's live list, but for an unknown user a new empty one that isn't stored.
    /// </summary>
    public List<string> GetSeenLemmaIds(string userId) => _byUser.GetValueOrDefault(userId)?.Get() ?? [];

    public void Clean(string playerId) => _byUser.GetValueOrDefault(playerId)?.Clean();
}
