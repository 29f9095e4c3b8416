using Quiddlet.Server.Economy;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Missions;

internal enum Tier
{
    Bronze,
    Silver,
    Gold,
}

/// <summary>An entry of the catalogue: see <paramref name="Counts"/> happen <paramref name="Target"/> times.</summary>
internal sealed record MissionDefinition(string Id, Tier Tier, int Target, Capital Reward, GameEvent Counts, GameEvent? ResetBy = null)
{
    public static IReadOnlyList<MissionDefinition> All { get; } = Content.Catalogue<MissionDefinition[]>("missions.json");

    public static MissionDefinition? Find(string id) => All.FirstOrDefault(definition => definition.Id == id);
}
