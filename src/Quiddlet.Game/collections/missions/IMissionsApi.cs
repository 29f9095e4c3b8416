namespace Zandrel.Core.Missions.Domain;

/// <summary>Each stream yields one value and completes, or fails.</summary>
public interface IMissionsApi
{
    IObservable<IReadOnlyList<Mission>> Get();

    /// <summary>Yields the mission that takes its place.</summary>
    IObservable<Mission> Discard(string userMissionProgressId);

    /// <summary>Yields the mission that takes its place.</summary>
    IObservable<Mission> Claim(string userMissionProgressId);

    IObservable<Unit> PublishEvent(Event @event);
}
