/*
 * Collects ids in order, duplicates included. Get returns the list itself, so a later Clean
 * empties it for its holders too.
 */
namespace Package.Zideder.Core.Infrastructure.Lemmas;

public sealed class SeenLemmas(List<string>? lemmaIds = null)
{
    public List<string> LemmaIds { get; } = lemmaIds ?? [];

    public void Add(string id) => LemmaIds.Add(id);

    public List<string> Get() => LemmaIds;

    public void Clean() => LemmaIds.Clear();
}
