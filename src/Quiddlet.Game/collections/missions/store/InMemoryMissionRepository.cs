/*
 * Holds the missions in a dictionary by progress id. Putting a list replaces all of them, putting
 * one adds or overwrites it, and removing an unknown id does nothing.
 */
using Zandrel.Core.Missions.Domain;

namespace Zandrel.Core.Missions.Infraestructure;

public sealed class InMemoryMissionRepository
{
    private Dictionary<string, Mission> _missions = [];

    /// <summary>
    /// A live view: a later single Put or Remove shows through it, but a list-wide Put leaves it on
    /// the old dictionary.
    /// </summary>
    public IReadOnlyCollection<Mission> Get() => _missions.Values;

    /// <summary>Throws, and changes nothing, when two of them share a progress id.</summary>
    public void Put(IEnumerable<Mission> missions) => _missions = missions.ToDictionary(mission => mission.UserMissionProgressId);

    public void Put(Mission mission) => _missions[mission.UserMissionProgressId] = mission;

    public void Remove(string userMissionProgressId) => _missions.Remove(userMissionProgressId);
}
