namespace Zandrel.Core.Missions.Domain;

/// <summary>The player's missions as they were last fetched.</summary>
public interface IMissionsRepository
{
    /// <summary>Loads the stored missions, and completes without a value.</summary>
    IObservable<Unit> Initialize();

    IReadOnlyCollection<Mission> Get();

    /// <summary>Replaces them all.</summary>
    void Put(IEnumerable<Mission> missions);

    void Put(Mission mission);

    void Remove(string userMissionProgressId);
}
