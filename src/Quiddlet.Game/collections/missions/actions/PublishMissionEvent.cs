using Zandrel.Core.Settings;

namespace Zandrel.Core.Missions.Domain;

/// <summary>Tells the backend of an event that an active mission counts. The new progress comes with the next fetch.</summary>
public sealed class PublishMissionEvent(IMissionsApi api, IMissionsRepository repository, IFeature feature)
{
    public void Execute(Event @event)
    {
        // The gateway tells the player of a failure.
        if (AnyMissionHasEvent(@event.EventId, repository.Get()) && feature.IsMissionsEnabled())
            api.PublishEvent(@event).CatchIgnore().Subscribe();
    }

    private static bool AnyMissionHasEvent(string eventKey, IEnumerable<Mission> missions) =>
        missions.Any(mission => mission.IsActive() && mission.HasEvent(eventKey));
}
